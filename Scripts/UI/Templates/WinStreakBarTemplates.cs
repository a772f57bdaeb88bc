using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>The win-streak bar and the mask it raises over the screens while a reward plays.</summary>
internal static class WinStreakBarTemplates
{
    public static void Register()
    {
        ResourcesUiLoader.Register<WinStreakBarController>(BuildWinStreakBar);
        ResourcesUiLoader.Register<WinStreakBarMaskController>(BuildMask);
    }

    private static GameObject BuildWinStreakBar()
    {
        var root = TemplateNodes.Root(nameof(WinStreakBarController));
        var view = root.gameObject.AddComponent<WinStreakBarView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        // Rows around the middle: the bar fits the home screen's low place and the popups' taller one.
        var title = TemplateNodes.Anchored("Title", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 35f), new Vector2(300f, 60f));
        Shrinking(Label(title, "WIN STREAK", UIStyle.FontSizes.Body, UIStyle.Colors.Accent, bold: true), UIStyle.FontSizes.Small).alignment = TextAnchor.MiddleLeft;
        var count = TemplateNodes.Anchored("Count", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(330f, 35f), new Vector2(180f, 60f));
        view.winStreakText = Label(count, "0/5", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        view.winStreakText.alignment = TextAnchor.MiddleRight;

        var track = TemplateNodes.Anchored("Track", content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, -35f), new Vector2(490f, 56f));
        Panel(track, UIStyle.Colors.Backdrop, UIStyle.Radii.Small);
        var fill = TemplateNodes.Stretched("Fill", track, 6f, 6f, 6f, 6f);
        // A plain fill: a sliced sprite would squeeze its rounded ends as the fill shrinks.
        view.progressBarImage = fill.gameObject.AddComponent<Image>();
        view.progressBarImage.color = UIStyle.Colors.Accent;
        view.progressBarImage.type = Image.Type.Filled;
        view.progressBarImage.fillMethod = Image.FillMethod.Horizontal;
        view.progressBarImage.raycastTarget = false;
        for (var step = 1; step < WinStreakBarController.StepCount; step++)
        {
            var tick = TemplateNodes.Anchored("Step " + step, track, new Vector2(step / (float)WinStreakBarController.StepCount, 0.5f), Centre, Vector2.Zero, new Vector2(4f, 56f));
            tick.gameObject.AddComponent<Image>().color = UIStyle.Colors.PanelEdge;
        }

        (view.firstRewardImage, view.firstRewardText) = RewardSlot(content, "First Reward", -150f);
        (view.secondRewardImage, view.secondRewardText) = RewardSlot(content, "Second Reward", -24f);

        var mask = TemplateNodes.Stretched("Mask", content);
        mask.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0f);
        mask.gameObject.SetActive(false);
        view.maskPanel = mask.gameObject;
        root.gameObject.AddComponent<WinStreakBarController>().View = view;
        return root.gameObject;
    }

    private static (Image icon, Text count) RewardSlot(RectTransform parent, string name, float right)
    {
        var slot = TemplateNodes.Anchored(name, parent, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(right, 0f), new Vector2(116f, 170f));
        Panel(slot, UIStyle.Colors.Panel, UIStyle.Radii.Small);
        var icon = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", slot, Top, Top, new Vector2(0f, -14f), new Vector2(90f)), null, Color.white);
        var count = Label(TemplateNodes.Anchored("Count", slot, Bottom, Bottom, new Vector2(0f, 8f), new Vector2(110f, 56f)), "0", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        return (icon, count);
    }

    private static GameObject BuildMask()
    {
        var root = TemplateNodes.Root(nameof(WinStreakBarMaskController));
        var view = root.gameObject.AddComponent<WinStreakBarMaskView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        content.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0f);
        root.gameObject.AddComponent<WinStreakBarMaskController>().View = view;
        return root.gameObject;
    }

}
