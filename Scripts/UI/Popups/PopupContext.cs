namespace Game.UI;

/// <summary>One entry of the popup stack. Entries are told apart by identity, never by value.</summary>
public sealed class PopupContext
{
    public readonly PopupType type;
    public readonly OverlayConfig overlayConfig;

    public PopupContext(PopupType type, OverlayConfig overlayConfig)
    {
        this.type = type;
        this.overlayConfig = overlayConfig;
    }
}
