using System.Numerics;
using Engine;
using Engine.UI;
using Platform.CharacterController;

namespace Game;

/// <summary>A transparent touch area over the showcase: each drag step turns the model by the pointer's movement.</summary>
public sealed class ShowcaseDragArea : MonoBehaviour, IDragHandler
{
    public void OnDrag(PointerEventData eventData) => InLevelEvents.OnShowcaseSlideInput.Raise(eventData.delta);

    /// <summary>An area on a canvas of its own that covers the showcase's region of the window.</summary>
    public static ShowcaseDragArea Create(WeaponShowcase showcase, int sortingOrder)
    {
        var root = FlowLayout.Canvas("Showcase Drag Canvas");
        root.GetComponent<Canvas>()!.sortingOrder = sortingOrder;
        var area = FlowLayout.Node("Showcase Drag Area", root);
        var region = showcase.viewport;
        area.anchorMin = new Vector2(region.x, 1f - region.y - region.height);
        area.anchorMax = new Vector2(region.x + region.width, 1f - region.y);
        area.anchoredPosition = area.sizeDelta = Vector2.Zero;
        area.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        return area.gameObject.AddComponent<ShowcaseDragArea>();
    }
}
