using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using static Game.FlowLayout;
using static Game.UI.TemplateWidgets;

namespace Game.UI;

/// <summary>The level road's popups: the out-of-energy popup.</summary>
internal static class RoadPopupTemplates
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register() => ResourcesUiLoader.Register<NoEnergyController>(BuildNoEnergy);

    private static GameObject BuildNoEnergy()
    {
        const float height = 900f;
        var (root, view, content) = PopupTemplates.Frame<NoEnergyView, NoEnergyModel>(nameof(NoEnergyController), new Vector2(UIStyle.Shell.PopupWidth, height));
        view.canvasGroup = content.gameObject.AddComponent<CanvasGroup>();
        PopupTemplates.Title(content, "OUT OF ENERGY");
        TemplateNodes.Icon(TemplateNodes.Anchored("Energy", content, Top, Top, new Vector2(0f, -190f), new Vector2(180f)),
            IconSprites.Find(IconSprites.Energy), Color.white);
        PlacedLabel("Message", content, Top, Top, new Vector2(0f, -390f), new Vector2(UIStyle.Shell.PopupWidth - 120f, 70f),
            "You need more energy to play this mission.", UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted);

        var size = new Vector2(UIStyle.Shell.PopupWidth - 160f, 150f);
        (view.fillEnergyButton, view.fillEnergyButtonText) = LabelledButton("Fill Energy", content, Top, new Vector2(0f, -560f), size,
            UIStyle.Colors.Buy, "", UIStyle.FontSizes.Body);
        (view.watchRewardedButton, view.watchRewardedButtonText) = LabelledButton("Watch Rewarded", content, Top, new Vector2(0f, -740f), size,
            UIStyle.Colors.Info, "", UIStyle.FontSizes.Body);

        var close = UIStyle.Shell.AddButtonSize + 20f;
        (view.closeButton, _) = LabelledButton("Close", content, Vector2.One, new Vector2(-close / 2f - 24f, -close / 2f - 24f), new Vector2(close),
            UIStyle.Colors.Danger, "X", UIStyle.FontSizes.Heading);

        var controller = root.gameObject.AddComponent<NoEnergyController>();
        controller.View = view;
        controller.OverlayConfig = PopupTemplates.CurrenciesShown();
        return root.gameObject;
    }
}
