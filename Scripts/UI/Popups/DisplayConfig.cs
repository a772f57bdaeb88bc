using Platform.Tweening;

namespace Game.UI;

/// <summary>How popups animate: the dimming's alpha, the duration and the eases of opening and closing.</summary>
public sealed class DisplayConfig
{
    public float backgroundAlpha;
    public float animationDuration;
    public Ease showEase;
    public Ease hideEase;

    /// <summary>A copy, so later changes of the UI configuration leave running popups alone.</summary>
    public static DisplayConfig CopyOf(UIConfig config) => new()
    {
        backgroundAlpha = config.backgroundAlpha,
        animationDuration = config.animationDuration,
        showEase = config.showEase,
        hideEase = config.hideEase,
    };
}
