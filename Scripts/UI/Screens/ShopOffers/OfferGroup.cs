/*
 * Sizes one row of offer cards and takes it out of its parent's layout when no card is active.
 * Each enable runs InitGroup, which initializes the cards and then calls UpdateGroupRect to count,
 * show and measure them. Measuring runs from the inside out: the card row settles first, then this
 * group's height, then the parent.
 */
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A row of offer cards that takes its height from its parts and leaves the layout once no card is left.</summary>
public sealed class OfferGroup : MonoBehaviour
{
    public GameObject? root;
    public LayoutElement? layoutElement;
    public RectTransform? myRect;
    public OfferButton[] offerButtons = [];
    public RectTransform? layoutGroup;
    public ContentSizeFitter? contentSizeFitter;
    public RectTransform? parentLayoutGroup;
    public ContentSizeFitter? parentContentSizeFitter;
    public RectTransform[] rectsReferencesForResize = [];

    // The shop refreshes its cards each time it shows them.
    protected override void OnEnable() => InitGroup();

    public void InitGroup()
    {
        foreach (var card in offerButtons) card.Initialize();
        UpdateGroupRect();
    }

    public void UpdateGroupRect()
    {
        var shown = 0;
        // activeSelf ignores parents, so cards under a root hidden by an earlier pass can still
        // count and bring it back.
        foreach (var card in offerButtons)
            if (card.gameObject.activeSelf) shown++;
        if (shown == 0)
        {
            if (layoutElement is not null) layoutElement.ignoreLayout = true;
            root?.SetActive(false);
            return;
        }
        root?.SetActive(true);
        if (layoutElement is not null) layoutElement.ignoreLayout = false;
        if (layoutGroup is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(layoutGroup);
        Fit(contentSizeFitter);
        if (myRect is not null)
        {
            // The card row must be rebuilt by now, or its old height is summed; with no rects
            // listed the height becomes 0.
            var height = 0f;
            foreach (var rect in rectsReferencesForResize) height += rect.rect.height;
            myRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        }
        if (parentLayoutGroup is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(parentLayoutGroup);
        Fit(parentContentSizeFitter);
    }

    private static void Fit(ContentSizeFitter? fitter)
    {
        if (fitter is null) return;
        fitter.SetLayoutVertical();
        fitter.SetLayoutHorizontal();
    }
}
