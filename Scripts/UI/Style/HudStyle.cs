using System.Numerics;
using Engine;

namespace Game.UI.Style;

/// <summary>Sizes and colours of the in-level controls, in canvas units of the 1080×1920 reference.</summary>
public static class HudStyle
{
    /// <summary>Under the menu shell, so its in-level buttons stay reachable over the track pad.</summary>
    public const int TouchPanelSortingOrder = 5;

    public static readonly Vector2 SliderSize = new(110f, 760f);
    public static readonly Vector2 SliderPosition = new(-75f, 330f);
    /// <summary>The handle spans the track's width plus this; its height is its own.</summary>
    public static readonly Vector2 SliderHandleSize = new(24f, 80f);
    public static readonly Vector2 SafetySize = new(260f, 110f);
    public static readonly Vector2 SafetyPosition = new(0f, 190f);
    public static readonly Vector2 HealthBarSize = new(340f, 52f);
    public static readonly Vector2 HealthBarPosition = new(0f, 320f);
    public const float HealthBarInset = 6f;
    public static readonly Vector2 CloseSize = new(150f, 150f);
    public static readonly Vector2 ClosePosition = new(-110f, -300f);
    public static readonly Vector2 ZoomButtonSize = new(190f, 190f);
    public static readonly Vector2 ZoomButtonPosition = new(-170f, 300f);
    public static readonly Vector2 BoosterMenuSize = new(200f, 560f);
    public static readonly Vector2 BoosterMenuPosition = new(40f, 0f);

    /// <summary>The sight's square fills the width; the shades cover what lies above and below it.</summary>
    public const float SightSize = 1080f;
    public static readonly Vector2 BulletCounterSize = new(320f, 90f);
    public const float BulletCounterOffset = 80f;

    public static readonly Color Track = new(0.05f, 0.06f, 0.09f, 0.55f);
    public static readonly Color Fill = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Handle = new(0.95f, 0.95f, 0.95f, 0.9f);
    public static readonly Color SafetyLocked = new(0.86f, 0.23f, 0.2f, 0.9f);
    public static readonly Color SafetyUnlocked = new(0.24f, 0.72f, 0.36f, 0.9f);
    public static readonly Color HealthFill = new(0.86f, 0.2f, 0.18f, 0.95f);
    public static readonly Color Shade = new(0.01f, 0.01f, 0.015f, 1f);
}
