/*
 * Builds a modal purchase prompt in code and reports the player's choice through one of two
 * callbacks. Show is the way in: it creates the overlay canvas, adds the component, stores the
 * callbacks and has Build lay out the scrim, panel, texts and buttons. Taps on the buttons or the
 * scrim, and direct calls to Buy or Cancel, all end in Answer, which lets only the first one
 * through. The sheet itself charges nothing and records nothing; that is left to the callbacks.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Engine.UI.SheetLayout;

namespace Platform.Store;

/// <summary>
/// The store's own confirmation sheet, over everything the game shows: the product, its price, Buy and Cancel.
/// It blocks the game's input while it is up and goes away with the player's answer.
/// </summary>
public sealed class StoreSheet : Behaviour
{
    public const int SortingOrder = 1000;

    private static readonly Color Scrim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Sheet = new(0.97f, 0.97f, 0.98f, 1f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.16f, 1f);
    private static readonly Color Muted = new(0.40f, 0.42f, 0.48f, 1f);
    private static readonly Color Primary = new(0.0f, 0.47f, 0.36f, 1f);
    private static readonly Color Line = new(0.85f, 0.86f, 0.89f, 1f);

    private Action? _onBuy;
    private Action? _onCancel;
    /// <summary>
    /// Set by the first answer and not reset, so one sheet gives at most one answer.
    /// </summary>
    private bool _answered;

    /// <summary>
    /// Null until Build has run; Show returns only after that, so its callers get both buttons set.
    /// </summary>
    public Button BuyButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;
    public string ProductTitle { get; private set; } = "";
    public string PriceText { get; private set; } = "";

    internal static StoreSheet Show(StoreProduct product, bool fakeStore, Action onBuy, Action onCancel)
    {
        var root = SheetLayout.OverlayCanvas("Store Sheet", SortingOrder);
        var sheet = root.AddComponent<StoreSheet>();
        sheet._onBuy = onBuy;
        sheet._onCancel = onCancel;
        sheet.Build((RectTransform)root.transform, product, fakeStore);
        return sheet;
    }

    /// <summary>Buys, as a tap on Buy does.</summary>
    public void Buy() => Answer(_onBuy);

    /// <summary>Declines, as a tap on Cancel or beside the sheet does.</summary>
    public void Cancel() => Answer(_onCancel);

    /// <summary>
    /// Marks the sheet answered and destroys it before invoking the callback, so a callback that
    /// throws or calls Buy or Cancel again can't produce a second answer. For example, Buy followed
    /// by Cancel runs only the buy callback. A null callback just closes the sheet.
    /// </summary>
    private void Answer(Action? answer)
    {
        if (_answered) return;
        _answered = true;
        Destroy(gameObject);
        answer?.Invoke();
    }

    private void Build(RectTransform root, StoreProduct product, bool fakeStore)
    {
        var metadata = product.metadata;
        ProductTitle = metadata.localizedTitle;
        PriceText = metadata.localizedPriceString;

        var scrim = Child("Scrim", root);
        scrim.Stretch();
        scrim.gameObject.AddComponent<Image>().color = Scrim;
        var outside = scrim.gameObject.AddComponent<Button>();
        outside.onClick.AddListener(Cancel);

        var panel = Child("Sheet", root);
        // Both anchors lie on the bottom edge and span its width, so the zero in sizeDelta means
        // full width and 760 is the height. The rows below use offsets down to -690, so a further
        // row needs a taller panel.
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = new Vector2(1f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(0f, 760f);
        panel.gameObject.AddComponent<Image>().color = Sheet;

        // The fakeStore flag changes only this caption, not what Buy does.
        TextAt(panel, "Store", fakeStore ? "Test store · no charge" : "Desktop Store", 32f, Muted, false, -56f, 48f);
        TextAt(panel, "Title", metadata.localizedTitle, 56f, Ink, true, -150f, 80f);
        TextAt(panel, "Description", metadata.localizedDescription, 36f, Muted, false, -240f, 100f);
        var rule = Child("Rule", panel);
        PlaceFromTop(rule, -330f, new Vector2(960f, 3f));
        rule.gameObject.AddComponent<Image>().color = Line;
        TextAt(panel, "Price Label", product.definition.type == StoreProductType.Subscription ? "Price per week" : "Price", 34f, Muted, false, -380f, 50f);
        TextAt(panel, "Price", metadata.localizedPriceString, 64f, Ink, true, -450f, 90f);

        BuyButton = ButtonAt(panel, "Buy", "Buy", Primary, Color.white, -580f);
        BuyButton.onClick.AddListener(Buy);
        // The face has the panel's own colour, so Cancel shows as coloured text beside the filled
        // Buy button.
        CancelButton = ButtonAt(panel, "Cancel", "Cancel", Sheet, Primary, -690f);
        CancelButton.onClick.AddListener(Cancel);
    }

    private static void TextAt(RectTransform panel, string name, string text, float size, Color color, bool bold, float y, float height) =>
        Label(panel, name, text, size, color, bold, y, new Vector2(960f, height));

    private static Button ButtonAt(RectTransform panel, string name, string caption, Color face, Color ink, float y) =>
        FilledButton(panel, name, caption, face, ink, y, new Vector2(960f, 96f), 44f);
}
