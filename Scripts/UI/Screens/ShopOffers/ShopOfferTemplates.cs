using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;
using static Game.FlowLayout;
using static Game.UI.TemplateWidgets;

namespace Game.UI;

/// <summary>The shop's offer pieces: the bundle button with its bonus boxes, and the free-gold card over the sections.</summary>
internal static class ShopOfferTemplates
{
    private static readonly Vector2 CardSize = new(300f, 400f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private const int BonusBoxes = 2;

    public static void Register()
    {
        ResourcesUiLoader.Register<OfferButtonController>(BuildOfferButton);
        MountableControllers.Register(typeof(OfferButtonController));
    }

    private static GameObject BuildOfferButton()
    {
        var root = TemplateNodes.Root(nameof(OfferButtonController));
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        root.sizeDelta = CardSize;
        var view = root.gameObject.AddComponent<OfferButtonView>();
        view.Reset();
        view.OnValidate();
        var content = TemplateNodes.Content(view);
        var face = Framed(content, UIStyle.Colors.Accent, 5f);
        view.myButton = content.gameObject.AddComponent<Button>();
        view.myButton.targetGraphic = face;
        content.gameObject.AddComponent<QZButton>();

        view.offerNameText = PlacedLabel("Name", content, Top, Top, new Vector2(0f, -16f), new Vector2(CardSize.X - 24f, 44f), "",
            UIStyle.FontSizes.Small, UIStyle.Colors.Accent, bold: true);
        view.itemImage = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", content, Top, Top, new Vector2(-70f, -70f), new Vector2(110f)), null, Color.white);
        var gold = TemplateNodes.Anchored("Gold", content, Top, Top, new Vector2(60f, -90f), new Vector2(150f, 60f));
        TemplateNodes.Icon(TemplateNodes.Anchored("Icon", gold, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(48f)),
            IconSprites.Find(IconSprites.Gold), Color.white);
        view.amountT = PlacedLabel("Amount", gold, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 56f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        for (var i = 0; i < BonusBoxes; i++) view.bonusBoxes.Add(BonusBox(content, i));

        var price = TemplateNodes.Anchored("Price", content, Bottom, Bottom, new Vector2(0f, 20f), new Vector2(CardSize.X - 40f, 96f));
        Panel(price, UIStyle.Colors.Buy, UIStyle.Radii.Small).raycastTarget = false;
        view.paymentText = Label(TemplateNodes.Stretched("Text", price, 12f, 0f, 12f, 0f), "", UIStyle.FontSizes.Button, UIStyle.Colors.Text, bold: true);

        var tag = TemplateNodes.Anchored("Best Value", content, Top, new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(220f, 48f));
        Panel(tag, UIStyle.Colors.Danger, UIStyle.Radii.Small).raycastTarget = false;
        Label(TemplateNodes.Stretched("Text", tag), "BEST VALUE", UIStyle.FontSizes.Caption, UIStyle.Colors.Text, bold: true);
        tag.gameObject.SetActive(false);
        view.bestValueTag = tag.gameObject;

        root.gameObject.AddComponent<OfferButtonController>().View = view;
        return root.gameObject;
    }

    private static OfferBonusBoxController BonusBox(RectTransform content, int index)
    {
        var node = TemplateNodes.Anchored("Bonus " + index, content, Top, Top, new Vector2(0f, -170f - index * 80f), new Vector2(CardSize.X - 40f, 70f));
        var view = node.gameObject.AddComponent<OfferBonusBoxView>();
        view.OnValidate();
        var box = TemplateNodes.Content(view);
        Panel(box, UIStyle.Colors.PanelRaised, UIStyle.Radii.Small);
        view.iconImage = TemplateNodes.Icon(TemplateNodes.Anchored("Icon", box, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f),
            new Vector2(54f)), null, Color.white);
        view.nameText = PlacedLabel("Name", box, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(130f, 60f), "",
            UIStyle.FontSizes.Caption, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);
        view.nameText.resizeTextForBestFit = true;
        view.nameText.resizeTextMinSize = 14f;
        view.amountText = PlacedLabel("Amount", box, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(60f, 60f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
        var controller = node.gameObject.AddComponent<OfferBonusBoxController>();
        controller.View = view;
        node.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>The free-gold card, first over the shop's sections: a video pays gold a few times per run.</summary>
    public static void AddFreeGoldCard(RectTransform sections)
    {
        var card = TemplateNodes.Child("Free Gold", sections);
        card.sizeDelta = new Vector2(0f, 170f);
        var face = Framed(card, UIStyle.Colors.Gold, 5f);
        var gold = card.gameObject.AddComponent<GoldADButton>();
        gold.button = card.gameObject.AddComponent<Button>();
        gold.button.targetGraphic = face;
        card.gameObject.AddComponent<QZButton>();
        TemplateNodes.Icon(TemplateNodes.Anchored("Watch", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(100f)),
            IconSprites.Find(IconSprites.Watch), Color.white);
        PlacedLabel("Title", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, 25f), new Vector2(400f, 60f), "FREE GOLD",
            UIStyle.FontSizes.Heading, UIStyle.Colors.Gold, TextAnchor.MiddleLeft, bold: true);
        PlacedLabel("Hint", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, -35f), new Vector2(400f, 50f), "Watch a video",
            UIStyle.FontSizes.Small, UIStyle.Colors.TextMuted, TextAnchor.MiddleLeft);
        gold.amountText = PlacedLabel("Amount", card, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(300f, 90f), "",
            UIStyle.FontSizes.Title, UIStyle.Colors.Text, TextAnchor.MiddleRight, bold: true);
    }
}
