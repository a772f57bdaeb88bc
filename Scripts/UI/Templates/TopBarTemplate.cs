/*
 * Builds two separate templates in code: the top bar, and the single currency counter. BuildBar
 * places the settings button and an empty, right-aligned row, and gives the view that row together
 * with the currencies found in the item database; the bar's template contains no counters itself.
 * BuildCurrencyPanel makes one counter with its icon, value, add button and spend text. The two
 * share the counter width, height and spacing from UIStyle.Shell, so the row's computed width only
 * fits while both read the same values.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;
using KorvessaGames.Utilities;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The top bar's template (settings button on the left, counters on the right) and the counter's.</summary>
internal static class TopBarTemplate
{
    /// <summary>The counters, in display order.</summary>
    private static readonly string[] CurrencyIds = [FanwickItemIds.Money, FanwickItemIds.Gold, FanwickItemIds.Energy];

    public static void Register()
    {
        ResourcesUiLoader.Register<TopPanelController>(BuildBar);
        ResourcesUiLoader.Register<CurrencyPanelController>(BuildCurrencyPanel);
    }

    /// <summary>
    /// Calls Currencies while it builds, so the item database has to be ready for lookups by the
    /// time this builder runs.
    /// </summary>
    private static GameObject BuildBar()
    {
        var root = TemplateNodes.Root(nameof(TopPanelController));
        // Replaces the full stretch that TemplateNodes.Root applies: the bar keeps its parent's
        // width but is pinned to the top edge with a fixed height.
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.One;
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(0f, UIStyle.Shell.TopBarHeight);
        root.anchoredPosition = Vector2.Zero;
        var view = root.gameObject.AddComponent<TopPanelView>();
        // These calls come before Content, which needs a child named "Root" under the view and has
        // no fallback when there is none.
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);

        var size = UIStyle.Shell.SettingsButtonSize;
        var settings = TemplateNodes.Anchored("Settings", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(UIStyle.Shell.TopBarMargin, 0f), new Vector2(size));
        Panel(settings, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        view.settingsButton = settings.gameObject.AddComponent<Button>();
        settings.gameObject.AddComponent<QZButton>();
        view.settingsCanvasGroup = settings.gameObject.AddComponent<CanvasGroup>();
        TemplateNodes.Icon(TemplateNodes.Stretched("Icon", settings, 18f, 18f, 18f, 18f), MenuIcons.Get(MenuIcons.Settings), UIStyle.Colors.Text);

        // The counters get the bar right of the settings button; on narrow windows the row shrinks to fit it.
        var margin = UIStyle.Shell.TopBarMargin;
        // The left inset adds up the margin, the button and one gap. With a margin of 20, a button
        // of 100 and a gap of 12, the area would start at 132, clear of the settings button.
        var room = TemplateNodes.Stretched("CurrencyArea", content, left: margin + size + UIStyle.Shell.CurrencyPanelSpacing, right: margin);
        var panels = TemplateNodes.Anchored("Currencies", room, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            Vector2.Zero, new Vector2(CurrencyRowWidth(), UIStyle.Shell.CurrencyPanelHeight));
        TemplateNodes.Row(panels, TextAnchor.MiddleRight, UIStyle.Shell.CurrencyPanelSpacing);
        // The row is first given its full width for the ids in the table; the fitter sits on the
        // same node as the layout group, with the free area as its parent.
        panels.gameObject.AddComponent<CurrencyRowFitter>();
        view.currencyPanelsContainer = panels;
        view.currencies = Currencies();

        root.gameObject.AddComponent<TopPanelController>().View = view;
        return root.gameObject;
    }

    /// <summary>
    /// Gaps lie only between counters, so n counters need n - 1 of them: three ids give three
    /// widths plus two spacings.
    /// </summary>
    private static float CurrencyRowWidth() =>
        CurrencyIds.Length * UIStyle.Shell.CurrencyPanelWidth + (CurrencyIds.Length - 1) * UIStyle.Shell.CurrencyPanelSpacing;

    /// <summary>
    /// Keeps the order of CurrencyIds and drops what it can't resolve, so the array may be shorter
    /// than the table, or empty, but not null.
    /// </summary>
    private static Currency[] Currencies()
    {
        var found = new List<Currency>();
        foreach (var id in CurrencyIds)
        {
            // The pattern fails both for an id that isn't found and for an item that isn't a
            // Currency; either way the error is logged and the loop goes on with the next id.
            if (ItemDatabase.Find<Item>(id) is Currency currency) found.Add(currency);
            else LogManager.GetLogger(nameof(TopBarTemplate)).Error("The item database has no currency " + id + "; the top bar shows no counter for it.");
        }
        return found.ToArray();
    }

    private static GameObject BuildCurrencyPanel()
    {
        var width = UIStyle.Shell.CurrencyPanelWidth;
        var height = UIStyle.Shell.CurrencyPanelHeight;
        var root = TemplateNodes.Root(nameof(CurrencyPanelController));
        // Bringing both anchors to one point turns sizeDelta into the real size; with the stretch
        // from Root it would be added to the parent's size.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = new Vector2(width, height);
        var view = root.gameObject.AddComponent<CurrencyPanelView>();
        view.Reset();
        view.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);

        // The icon's centre lies half the panel's height from the left edge, which leaves the same
        // gap on its left as above and below.
        var icon = TemplateNodes.Anchored("Icon", content, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(height / 2f, 0f),
            new Vector2(UIStyle.Shell.CurrencyIconSize));
        // No sprite yet, as the template serves any currency; white leaves the colours of a sprite
        // set later unchanged.
        view.currencyIcon = TemplateNodes.Icon(icon, null, Color.white);
        var attractor = icon.gameObject.AddComponent<UIParticleAttractor>();

        // The number starts right of the icon and ends before the add button; a long count shrinks instead of overlapping them.
        var addSize = UIStyle.Shell.AddButtonSize;
        var gap = UIStyle.Shell.CurrencyValueGap;
        // Half the height reaches the icon's centre and half the icon its right edge: a height of
        // 80 and an icon of 60 give 40 + 30 = 70.
        var iconRight = height / 2f + UIStyle.Shell.CurrencyIconSize / 2f;
        var value = TemplateNodes.Stretched("Value", content, left: iconRight + gap, right: UIStyle.Shell.AddButtonInset + addSize + gap);
        view.valueText = Label(value, "0", UIStyle.FontSizes.Currency, UIStyle.Colors.Text, bold: true);
        view.valueText.alignment = TextAnchor.MiddleLeft;
        view.valueText.wordWrap = false;
        view.valueText.resizeTextForBestFit = true;
        view.valueText.resizeTextMinSize = UIStyle.Shell.CurrencyValueMinFontSize;

        var add = TemplateNodes.Anchored("Add", content, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-UIStyle.Shell.AddButtonInset, 0f), new Vector2(addSize));
        Panel(add, UIStyle.Colors.Buy, UIStyle.Radii.Small);
        view.addButton = add.gameObject.AddComponent<Button>();
        add.gameObject.AddComponent<QZButton>();
        Label(TemplateNodes.Stretched("Plus", add), "+", UIStyle.FontSizes.Heading, UIStyle.Colors.Text, bold: true);

        // Under the counter, rising towards it: above it there is only the screen's edge.
        var spend = TemplateNodes.Anchored("Spend", content, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -8f - UIStyle.Shell.SpendTextRise),
            new Vector2(width, UIStyle.FontSizes.Heading));
        // The text hangs with its top edge 8 units plus SpendTextRise below the counter. The same
        // constant is handed over as the movement, so a rise of 30 would take it from 38 below to
        // 8 below, without touching the counter.
        view.spendAmountT = Label(spend, "", UIStyle.FontSizes.Body, UIStyle.Colors.Danger, bold: true);
        spend.gameObject.SetActive(false);
        view.spendTextYMovement = UIStyle.Shell.SpendTextRise;
        view.spendMoveAnimationEase = Ease.OutQuad;
        // Starts and ends at 0, unlike a usual ease that ends at 1: full strength is reached at 15
        // percent of the time, held until 70 percent and gone at the end.
        view.spendFadeAnimationEase = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));

        var controller = root.gameObject.AddComponent<CurrencyPanelController>();
        controller.View = view;
        controller.m_attractor = attractor;
        return root.gameObject;
    }
}
