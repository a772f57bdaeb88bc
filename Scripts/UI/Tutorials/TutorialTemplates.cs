/*
 * Registers a builder with ResourcesUiLoader for the tutorial panel and for each highlight
 * overlay. A builder makes a root named after its controller type, adds and fills the view, and
 * adds the controller last, so the view it receives is complete. Highlight and PlayHighlight
 * differ in their view type and both leave the drawing to Decorate. Decorate hangs the dimmed
 * bands, edges, pointer and hint on the hole, so they follow its place and size, while the input
 * mask covers the whole content and reads the hole's rectangle.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The tutorial panel and one highlight overlay per control the tutorials point at: the screen dimmed around
/// a hole over the control, a bright edge round the hole, a bouncing pointer and a line of text.
/// </summary>
internal static class TutorialTemplates
{
    /// <summary>Far beyond any window side, so the dimmed bands always reach the screen's edges.</summary>
    private const float BandReach = 8000f;
    private const float EdgeThickness = 6f;
    private const float PointerSize = 96f;
    private static readonly Vector2 HintSize = new(900f, 130f);
    private static readonly Color DimColor = UIStyle.Colors.Dim.WithAlpha(0.78f);

    /// <summary>
    /// Target path shared by both play overlays; a plain string, so the compiler does not notice
    /// when it stops matching.
    /// </summary>
    private const string PlayButton = "TaskFeaturesController/Play";

    /// <summary>
    /// The type argument gives an overlay both its registration and its root name, so a new
    /// controller subclass needs a line of its own here.
    /// </summary>
    public static void Register()
    {
        ResourcesUiLoader.Register<TutorialPanelController>(BuildPanel);
        Highlight<TutorialHighlightArmoryController>("Armory Tab", "Tap ARMORY to see your rifles");
        Highlight<TutorialHighlightGachaController>("Gacha Tab", "Chests are unlocked! Tap CHESTS");
        Highlight<TutorialHighlightGoldChestController>("goldchest/Open", "Open the GOLD CHEST");
        Highlight<TutorialHighlightHomeController>("Home Tab", "Head back HOME");
        Highlight<TutorialHighlightMilitaryOpsController>(HomeTemplates.MilitaryOpsModeButton, "MILITARY OPS are open: tap to pick them");
        Highlight<TutorialHighlightOpenChestController>("GachaChestPreviewScreenController/Open", "Tap OPEN and see what's inside");
        Highlight<TutorialHighlightPassController>("Pass Button", "Your SEASON PASS: tap to see its rewards", hintBelow: true);
        Highlight<TutorialHighlightSpecialOpsController>(HomeTemplates.SpecialOpsModeButton, "SPEC OPS are open: tap to pick them");
        Highlight<TutorialHighlightUpgradeController>("UpgradeFeaturesController/Upgrade Buttons", "Upgrade your rifle here");
        // The bar is not split here: the whole string goes to HighlightHole as its target path.
        Highlight<TutorialHighlightWeaponController>("Buy Buttons|Equip", "Get the new rifle and equip it");
        PlayHighlight<TutorialHighlightPlayButtonController>("Tap PLAY to start the mission");
        PlayHighlight<TutorialHighlightEnergyAndPlayButtonController>("Each mission costs energy. Tap PLAY");
    }

    private static GameObject BuildPanel()
    {
        var root = TemplateNodes.Root(nameof(TutorialPanelController));
        var view = root.gameObject.AddComponent<TutorialPanelView>();
        view.Reset();
        view.OnValidate();
        // The content starts inactive because InitiateOpen resets the alpha only when it finds it
        // so; left active, the first open would skip that reset.
        TemplateNodes.Content(view).gameObject.SetActive(false);
        view.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        view.canvasGroup.alpha = 0f;
        // These repeat the view's field defaults and run after them, so a change made only in the
        // view has no effect on this panel.
        view.animationDuration = 0.25f;
        view.showEase = Ease.OutQuad;
        view.hideEase = Ease.InSine;
        root.gameObject.AddComponent<TutorialPanelController>().View = view;
        return root.gameObject;
    }

    private static void Highlight<T>(string target, string hint, bool hintBelow = false) where T : TutorialHighlightController =>
        ResourcesUiLoader.Register<T>(() =>
        {
            var root = TemplateNodes.Root(typeof(T).Name);
            var view = root.gameObject.AddComponent<TutorialHighlightView>();
            view.Reset();
            view.OnValidate();
            // The mask keeps its default of not blocking rays, so a touch inside the hole falls
            // through to the control.
            view.mask = Decorate(TemplateNodes.Content(view), target, hint, hintBelow);
            root.gameObject.AddComponent<T>().View = view;
            return root.gameObject;
        });

    private static void PlayHighlight<T>(string hint) where T : TutorialHighlightPlayButtonController =>
        ResourcesUiLoader.Register<T>(() =>
        {
            var root = TemplateNodes.Root(typeof(T).Name);
            var view = root.gameObject.AddComponent<TutorialHighlightPlayButtonView>();
            view.Reset();
            // The mask must be in place before the controller adds its handlers: AddHandlers skips
            // the subscription when RaycastTarget is null, and presses would go unreported.
            view.OnValidate();
            // Below the button: above it are the mission's title and reward, which the hint would cover.
            view.RaycastTarget = Decorate(TemplateNodes.Content(view), PlayButton, hint, hintBelow: true);
            root.gameObject.AddComponent<T>().View = view;
            return root.gameObject;
        });

    /// <summary>The hole over the target with the dimmed bands round it, its edge, the pointer and the hint, under the input mask.</summary>
    private static MaskingImage Decorate(RectTransform content, string target, string hint, bool hintBelow)
    {
        // The hole starts as a point with no size. Until it gets one, no touch counts as inside
        // it, since x >= xMin and x < xMin + 0 cannot both hold.
        var hole = TemplateNodes.Anchored("Hole", content, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hole.gameObject.AddComponent<HighlightHole>().targetPath = target;
        // The pivot sits on the hole's side, so the band grows outwards. Its height is added to
        // the hole's: a hole 200 high gets a band of 16200, reaching 8000 past both ends and
        // covering the corners.
        Band("Dim Left", hole, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(BandReach, 2f * BandReach), DimColor);
        Band("Dim Right", hole, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(BandReach, 2f * BandReach), DimColor);
        // Only as wide as the hole, because the side bands already cover the corners; overlapping
        // translucent bands would look darker there.
        Band("Dim Top", hole, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, BandReach), DimColor);
        Band("Dim Bottom", hole, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, BandReach), DimColor);
        // The edge pivots face inwards, so the strips lie inside the hole: one of 200 by 100 keeps
        // 188 by 88 clear.
        Band("Edge Left", hole, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(EdgeThickness, 0f), UIStyle.Colors.Gold);
        Band("Edge Right", hole, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(EdgeThickness, 0f), UIStyle.Colors.Gold);
        Band("Edge Top", hole, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, EdgeThickness), UIStyle.Colors.Gold);
        Band("Edge Bottom", hole, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, EdgeThickness), UIStyle.Colors.Gold);
        // Pointer returns the hint's card, not the arrow.
        hole.GetComponent<HighlightHole>()!.hint = Pointer(hole, hint, hintBelow);
        var mask = TemplateNodes.Stretched("Mask", content).gameObject.AddComponent<MaskingImage>();
        mask.color = Color.clear;
        mask.targetArea = hole;
        return mask;
    }

    /// <summary>
    /// Where the two anchors coincide on an axis, size is the band's length; where they span the
    /// hole, it is added to the hole's length.
    /// </summary>
    private static void Band(string name, RectTransform hole, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color color)
    {
        var band = TemplateNodes.Child(name, hole);
        band.anchorMin = anchorMin;
        band.anchorMax = anchorMax;
        band.pivot = pivot;
        band.anchoredPosition = Vector2.Zero;
        band.sizeDelta = size;
        var image = band.gameObject.AddComponent<Image>();
        image.color = color;
        // The edge strips lie over the control, so taking touches would swallow presses along its
        // border.
        image.raycastTarget = false;
        band.gameObject.AddComponent<MaskableImage>();
    }

    /// <summary>The bouncing pointer at the hole and the hint beyond it, above the hole or below it.</summary>
    private static RectTransform Pointer(RectTransform hole, string hint, bool below)
    {
        // Above the hole, the pointer spans 10 to 106 units from the top edge and the hint starts
        // at 96 + 24 = 120, a gap of 14. Below, the signs and pivots flip and the distances stay
        // the same.
        var edge = new Vector2(0.5f, below ? 0f : 1f);
        var away = below ? -1f : 1f;
        var pointer = TemplateNodes.Anchored("Pointer", hole, edge, new Vector2(0.5f, below ? 1f : 0f), new Vector2(0f, away * 10f), new Vector2(PointerSize));
        if (below) Label(TemplateNodes.Stretched("Arrow", pointer), "▲", UIStyle.FontSizes.Title, UIStyle.Colors.Gold, bold: true);
        else TemplateNodes.Icon(pointer, MenuIcons.Get(MenuIcons.Pointer), UIStyle.Colors.Gold);
        pointer.gameObject.AddComponent<AlertAnimation>();
        // Parented to the hole rather than the pointer, so the text does not bounce with it.
        var text = TemplateNodes.Anchored("Hint", hole, edge, new Vector2(0.5f, below ? 1f : 0f), new Vector2(0f, away * (PointerSize + 24f)), HintSize);
        // On a card of its own, so it reads the same over whatever dimmed control lies beneath.
        Panel(text, UIStyle.Colors.Panel.WithAlpha(0.92f), UIStyle.Radii.Panel).raycastTarget = false;
        var label = Shrinking(Label(TemplateNodes.Stretched("Text", text, 24f, 8f, 24f, 8f), hint, UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true),
            UIStyle.FontSizes.Small);
        label.raycastTarget = false;
        return text;
    }
}
