using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The pointer area over the armory's showcase: it reports each drag step and the release of the finger.</summary>
public sealed class ShowcaseTrigger : MonoBehaviour, IDragHandler, IPointerUpHandler
{
    public event Action<PointerEventData>? Dragged;
    public event Action<PointerEventData>? Released;

    public void OnDrag(PointerEventData eventData) => Dragged?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke(eventData);
}
