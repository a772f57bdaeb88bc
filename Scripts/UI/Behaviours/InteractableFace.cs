using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>Greys a button's face while it cannot be pressed, for buttons whose owner only switches them on and off.</summary>
public sealed class InteractableFace : Behaviour
{
    public Button? button;
    public Color enabledColor = Color.white;

    private bool? _shown;

    protected override void LateUpdate()
    {
        if (button?.targetGraphic is not { } face || _shown == button.interactable) return;
        _shown = button.interactable;
        face.color = button.interactable ? enabledColor : UIStyle.Colors.Disabled;
    }
}
