using System.Numerics;
using Engine;

namespace Game.UI.Style;

/// <summary>
/// The game's look in one place, for its portrait 1080×1920 layout (canvas units): a dark navy
/// backdrop, warm orange accents, green for buying and the currencies' own colours.
/// </summary>
public static class UIStyle
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static class Colors
    {
        public static readonly Color Backdrop = Hex(0x141B2D);
        public static readonly Color Panel = Hex(0x222C45);
        public static readonly Color PanelRaised = Hex(0x2E3A5C);
        public static readonly Color PanelEdge = Hex(0x44527A);
        /// <summary>The dimming behind a popup; popups fade it in to their background alpha.</summary>
        public static readonly Color Dim = Hex(0x05080F);
        public static readonly Color Accent = Hex(0xF28C28);
        public static readonly Color Buy = Hex(0x3DB85C);
        public static readonly Color Info = Hex(0x3A8DDE);
        public static readonly Color Danger = Hex(0xDB3A34);
        public static readonly Color Money = Hex(0x46C263);
        public static readonly Color Gold = Hex(0xFFC83D);
        public static readonly Color Energy = Hex(0xFFD23A);
        public static readonly Color Text = Hex(0xFFFFFF);
        public static readonly Color TextMuted = Hex(0xA9B4CF);
        public static readonly Color TextDark = Hex(0x1B2233);
        public static readonly Color Disabled = Hex(0x5B647A);
        public static readonly Color Common = Hex(0x9AA3B8);
        public static readonly Color Uncommon = Hex(0x46C263);
        public static readonly Color Rare = Hex(0x3A8DDE);
        public static readonly Color Epic = Hex(0xA45BE0);
        public static readonly Color Legendary = Hex(0xF2A428);

        public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
    }

    /// <summary>Font sizes in canvas units.</summary>
    public static class FontSizes
    {
        public const float Title = 72f;
        public const float Heading = 56f;
        public const float Button = 48f;
        public const float Currency = 44f;
        public const float Body = 40f;
        public const float Small = 32f;
        public const float Caption = 26f;
        /// <summary>The least a label shrinks to; below it a phone player strains to read.</summary>
        public const float Tiny = 22f;
    }

    /// <summary>Corner radii of panels and buttons in canvas units.</summary>
    public static class Radii
    {
        public const int Small = 12;
        public const int Button = 28;
        public const int Panel = 40;
    }

    /// <summary>Sizes of the menu shell (top bar, tab bar, popups, fly icons) in canvas units.</summary>
    public static class Shell
    {
        public const float TopBarHeight = 150f;
        public const float TopBarMargin = 24f;
        public const float SettingsButtonSize = 104f;
        public const float CurrencyPanelWidth = 290f;
        public const float CurrencyPanelHeight = 88f;
        public const float CurrencyPanelSpacing = 18f;
        public const float CurrencyIconSize = 84f;
        /// <summary>Room kept between a counter's number and the icon or add button beside it.</summary>
        public const float CurrencyValueGap = 10f;
        /// <summary>Long counts shrink to fit their panel, down to this size (small enough for any int).</summary>
        public const float CurrencyValueMinFontSize = 12f;
        /// <summary>The add button's inset from the panel's right edge.</summary>
        public const float AddButtonInset = 12f;
        public const float AddButtonSize = 64f;
        public const float SpendTextRise = 50f;
        public const float TabBarHeight = 200f;
        public const float TabButtonWidth = 190f;
        public const float TabButtonHeight = 168f;
        public const float TabSpacing = 27f;
        public const float TabIconSize = 88f;
        public const float AlertDotSize = 40f;
        public const float PopupWidth = 900f;
        public const float PopupHeight = 980f;
        public const float FlyIconSize = 84f;
    }

    /// <summary>
    /// The home screen's layout in canvas units, measured in the area above the tab bar: the rows under the city
    /// picture keep their distance from the area's bottom, so when the area is shorter (a banner under the tab bar)
    /// the picture gives up the difference.
    /// </summary>
    public static class Home
    {
        /// <summary>The area's full height on the reference canvas.</summary>
        public const float AreaHeight = 1720f;
        public const float CityBarTop = 165f;
        public const float CityBarHeight = 150f;
        public const float CityFrameWidth = 580f;
        public const float CityNavWidth = 200f;
        public const float PictureTop = 335f;
        /// <summary>The row of the city picture with the offer area's columns on either side of it, without a banner.</summary>
        public static readonly Vector2 PictureRowSize = new(1000f, 520f);
        public const float OfferColumnWidth = 180f;
        public const float OfferColumnGap = 14f;
        /// <summary>The picture's width between the offer columns, which keep the city in the middle clear.</summary>
        public const float PictureWidth = 1000f - 2f * (OfferColumnWidth + OfferColumnGap);
        public const float LockIconSize = 150f;
        public const float WinStreakTop = 870f;
        public const float WinStreakHeight = 170f;
        public const float ModeRowCentre = 1175f;
        public static readonly Vector2 ModeContainerSize = new(300f, 240f);
        public const float ModeSpacing = 330f;
        /// <summary>The button's own size; it shows scaled by its default or selected scale.</summary>
        public static readonly Vector2 ModeButtonSize = new(150f, 110f);
        public const float MissionBottom = 30f;
        public static readonly Vector2 MissionSize = new(1000f, 400f);
        public const float MissionIconSize = 120f;
        public static readonly Vector2 PlayButtonSize = new(620f, 150f);
    }

    /// <summary>The in-level panels' layout in canvas units.</summary>
    public static class Level
    {
        public static readonly Vector2 StartPanelSize = new(1020f, 1080f);
        public const float StartCardRowBottom = 250f;
        public const float StartPanelBottom = 120f;
        public static readonly Vector2 StartPlaySize = new(620f, 170f);
        public const float DescriptionTop = 170f;
        public static readonly Vector2 DescriptionSize = new(840f, 420f);
        public const float DescriptionMinimizedHeight = 220f;
        public const float PauseButtonSize = 130f;
    }
}
