using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The bottom bar: its tab buttons in <see cref="TabTypes"/> order, where their screens go, and how a selected button looks.</summary>
public sealed class TabsView : EmptyView
{
    public TabButton[] tabs = [];
    public RectTransform? tabsParent;
    public HorizontalLayoutGroup? layoutGroup;
    public Color selectColor;
    public Color unSelectColor;
    public Vector3 selectScale = Vector3.One;
    public Vector3 unSelectScale = Vector3.One;
    public float selectAnimationDuration = 0.2f;
    public float unSelectAnimationDuration = 0.2f;
    public Ease selectAnimationEase = Ease.OutBack;
    public Ease unSelectAnimationEase = Ease.OutQuad;
    /// <summary>The dot on the chests tab while a chest can be opened.</summary>
    public GameObject? gachaAlert;

    public TabButton[] Tabs => tabs;
    public RectTransform? TabsParent => tabsParent;
    public HorizontalLayoutGroup? Group => layoutGroup;

    /// <summary>Hands the selection look to every tab button.</summary>
    public override void Initialize()
    {
        base.Initialize();
        TabButton.SelectedColor = selectColor;
        TabButton.UnSelectedColor = unSelectColor;
        TabButton.SelectScale = selectScale;
        TabButton.UnSelectScale = unSelectScale;
        TabButton.SelectAnimationDuration = selectAnimationDuration;
        TabButton.UnSelectAnimationDuration = unSelectAnimationDuration;
        TabButton.SelectAnimationEase = selectAnimationEase;
        TabButton.UnSelectAnimationEase = unSelectAnimationEase;
    }

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
