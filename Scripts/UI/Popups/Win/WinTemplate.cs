/*
 * Builds the node trees of the win popup and of a single score box, and hands the nodes to the
 * view fields that WinView and WinController later work through. Build lays out the popup and
 * calls BuildChest and MultiplierBar for their parts. It leaves the score box row empty: the
 * controller mounts one box per scoreBoxesData entry. Several sizes depend on heights in WinView
 * and on the thresholds in RewardMultiplierBehaviour.ValueAt, so they must change together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>The win popup: the score boxes, the earned money and the won chest, the multiplier bar, the video and Continue.</summary>
internal static class WinTemplate
{
    private const float Width = 900f;

    public static GameObject Build()
    {
        var popup = PopupTemplates.Untitled<WinController, WinView, WinModel>(PopupTemplates.CurrenciesShown(), new Vector2(Width, WinView.PopupHeightWithChest));
        var (view, content) = (popup.View, popup.Content);
        view.dynamicPopupRect = content;
        TopLabel(content, "Title", Top, -40f, new Vector2(Width - 80f, 110f), "MISSION COMPLETE", UIStyle.FontSizes.Title, UIStyle.Colors.Accent);

        var boxes = TemplateNodes.Anchored("Score Boxes", content, Top, Top, new Vector2(0f, -170f), new Vector2(Width - 60f, 220f));
        // Three boxes of 262 with two gaps of 24 take 834 of the row's 840, so a fourth box or a
        // wider one would not fit.
        TemplateNodes.Row(boxes, TextAnchor.MiddleCenter, 24f);
        view.scoreBoxesContainer = boxes;

        var frame = TemplateNodes.Anchored("Reward Frame", content, Top, Top, new Vector2(0f, -420f), new Vector2(Width - 60f, WinView.RewardFrameHeightWithChest));
        Panel(frame, UIStyle.Colors.Backdrop, UIStyle.Radii.Button);
        // WinView.ResizePopup cuts this frame from 475 to 100 when no chest was won, which leaves
        // just the 100 high money row.
        view.dynamicRewardFrameRect = frame;
        var moneyRow = TemplateNodes.Anchored("Earned Money", frame, Top, Top, Vector2.Zero, new Vector2(Width - 60f, 100f));
        var coin = TemplateNodes.Anchored("Coin", moneyRow, Centre, Centre, new Vector2(-120f, 0f), new Vector2(80f));
        TemplateNodes.Icon(coin, IconSprites.Find(IconSprites.Money), Color.white);
        view.moneyStartPoint = coin;
        // The pivot is on the left edge, so the amount starts at -60, 20 past the coin's right
        // edge at -80, and grows away from it.
        var earned = TemplateNodes.Anchored("Amount", moneyRow, Centre, new Vector2(0f, 0.5f), new Vector2(-60f, 0f), new Vector2(400f, 90f));
        view.earnedMoneyText = Label(earned, "0", UIStyle.FontSizes.Heading, UIStyle.Colors.Money, bold: true);
        view.earnedMoneyText.alignment = TextAnchor.MiddleLeft;
        BuildChest(view, frame);

        // The bar hangs from the bottom and its top is at 390. With a chest and the video button
        // the popup is 1325 high and the frame ends 895 below the top, which leaves a gap of 40.
        var bar = TemplateNodes.Anchored("Multiplier", content, Bottom, Bottom, new Vector2(0f, 310f), new Vector2(640f, 80f));
        view.rewardMultiplierBehaviour = MultiplierBar(bar);
        // The bar stays off until SetX2ButtonVisibility picks it for the won level.
        // WinView.IndicatorShown reads this state, and while it is off a watched video pays x2.
        bar.gameObject.SetActive(false);

        (view.adWatchButton, view.adWatchButtonT) = ButtonNode(content, "Rewarded", new Vector2(0f, 170f), new Vector2(640f, 120f), UIStyle.Colors.Buy, WinView.Multiplied(2));
        (view.continueButton, _) = ButtonNode(content, "Continue", new Vector2(0f, 48f), new Vector2(520f, 100f), UIStyle.Colors.Info, "CONTINUE");
        view.money = ItemDatabase.Find<Currency>(FanwickItemIds.Money);

        // WinController.Initialize goes through this list once, so it must be filled before that.
        // The order also sets the delays: 0.25, 0.5 and 0.75 s with the default statsShowDelay.
        popup.Controller.scoreBoxesData =
        [
            new() { type = LevelScoreTypes.HeadShot, title = "HEADSHOT" },
            new() { type = LevelScoreTypes.MovingKill, title = "MOVING" },
            new() { type = LevelScoreTypes.MultipleKill, title = "MULTI KILL" },
        ];
        return popup.Root.gameObject;
    }

    private static void BuildChest(WinView view, RectTransform frame)
    {
        // OnChestReward switches this container on or off, and ResizePopup takes its active state
        // as the sign that a chest was won.
        var container = TemplateNodes.Anchored("Chest", frame, Top, Top, new Vector2(0f, -110f), new Vector2(Width - 60f, 350f));
        view.chestRewardContainer = container.gameObject;
        var shine = TemplateNodes.Anchored("Shine", container, Top, Top, new Vector2(0f, -10f), new Vector2(300f, 260f));
        Panel(shine, UIStyle.Colors.Gold.WithAlpha(0.25f), 130).raycastTarget = false;
        view.chestRewardShineFX = shine.gameObject;
        // The drop-in and idle tweens scale only this node. The shine is its sibling, so it keeps
        // its size, and both are centred 140 below the container's top.
        var chest = TemplateNodes.Anchored("Chest Picture", container, Top, Centre, new Vector2(0f, -140f), new Vector2(240f, 190f));
        view.chestSkeleton = ChestGraphicTemplate.Build(chest, Centre, Vector2.Zero, 250f);
        view.chestRewardAnimation = chest;
        var name = TemplateNodes.Anchored("Chest Name", container, Bottom, Bottom, new Vector2(0f, 14f), new Vector2(Width - 100f, 64f));
        view.chestNameT = Label(name, "", UIStyle.FontSizes.Body, UIStyle.Colors.Gold, bold: true);
    }

    /// <summary>The multiplier bar: seven fields from x2 at the ends to x5 in the middle, and the moving marker.</summary>
    private static RewardMultiplierBehaviour MultiplierBar(RectTransform bar)
    {
        int[] values = [2, 3, 4, 5, 4, 3, 2];
        // Each field spans the marker positions that report its value.
        float[] edges = [-320f, -275f, -145f, -50f, 50f, 145f, 275f, 320f];
        // Field i lies between edges i and i + 1, so edges needs one entry more than values. The
        // inner edges repeat the 50, 145 and 275 of ValueAt; changing one side alone would make
        // the marker report a value other than the field under it.
        for (var i = 0; i < values.Length; i++)
        {
            // The first field runs from -320 to -275: 45 wide, centred at -297.5 and drawn 41 wide
            // to leave a gap.
            var width = edges[i + 1] - edges[i];
            var field = TemplateNodes.Anchored("x" + values[i], bar, Centre, Centre, new Vector2((edges[i] + edges[i + 1]) / 2f, 0f), new Vector2(width - 4f, 70f));
            var tint = values[i] switch { 5 => UIStyle.Colors.Danger, 4 => UIStyle.Colors.Accent, 3 => UIStyle.Colors.Gold, _ => UIStyle.Colors.Buy };
            Panel(field, tint, UIStyle.Radii.Small).raycastTarget = false;
            // Only the two 45 wide end fields go without a label; the others are 95 to 130 wide.
            if (width > 60f) Label(TemplateNodes.Stretched("Value", field), "x" + values[i], UIStyle.FontSizes.Small, UIStyle.Colors.TextDark, bold: true);
        }
        var marker = TemplateNodes.Anchored("Indicator", bar, Centre, Centre, Vector2.Zero, new Vector2(18f, 100f));
        Panel(marker, Color.white, 6).raycastTarget = false;
        var behaviour = bar.gameObject.AddComponent<RewardMultiplierBehaviour>();
        // OnEnable reads the marker and the half width to start the sweep and returns at once
        // without a marker, so both must be set before the bar is shown.
        behaviour.indicator = marker;
        // At 310 the 18 wide marker reaches 319, just inside the bar's 320, and still passes 275,
        // where x2 begins.
        behaviour.sweepHalfWidth = 310f;
        return behaviour;
    }

    /// <summary>One score kind's box: its label and icon, the score and the money it paid.</summary>
    public static GameObject BuildScoreBox()
    {
        var root = TemplateNodes.Root(nameof(WinScoreBoxController));
        root.anchorMin = root.anchorMax = Centre;
        root.sizeDelta = new Vector2(262f, 220f);
        var view = root.gameObject.AddComponent<WinScoreBoxView>();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        Panel(content, UIStyle.Colors.PanelRaised, UIStyle.Radii.Button);
        // Title and icon start empty; the view's bindings fill them from what Setup puts in the
        // model.
        view.titleT = TopLabel(content, "Title", Top, -14f, new Vector2(240f, 50f), "", UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted);
        view.iconImage = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", content, Top, Top, new Vector2(-80f, -70f), new Vector2(50f)), null, Color.white);
        view.scoreT = TopLabel(content, "Score", Top, -66f, new Vector2(240f, 80f), "0", UIStyle.FontSizes.Heading, UIStyle.Colors.Text);
        var reward = TemplateNodes.Anchored("Reward", content, Bottom, Bottom, new Vector2(0f, 14f), new Vector2(240f, 56f));
        TemplateNodes.Icon(TemplateNodes.Anchored("Coin", reward, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(48f)),
            IconSprites.Find(IconSprites.Money), Color.white);
        // The coin ends at 30 + 48 = 78, so a left inset of 84 keeps the amount 6 clear of it.
        view.rewardT = Label(TemplateNodes.Stretched("Amount", reward, left: 84f), "0", UIStyle.FontSizes.Body, UIStyle.Colors.Money, bold: true);
        view.rewardT.alignment = TextAnchor.MiddleLeft;
        root.gameObject.AddComponent<WinScoreBoxController>().View = view;
        return root.gameObject;
    }
}
