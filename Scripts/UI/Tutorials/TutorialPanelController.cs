using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The full-screen container the tutorial steps mount their highlight overlays and dialogues into. While any
/// of them is counted by the tutorial manager the top bar is dimmed and locked, unless the opener asked for
/// another look.
/// </summary>
public sealed class TutorialPanelController : Controller<TutorialPanelView, TutorialPanelModel>
{
    private const float DimmedAlpha = 0.1f;

    private readonly OverlayConfig _defaultConfig = new(true, 1f, 1f, 1f, 1f);
    private readonly OverlayConfig _activeConfig = new(false, DimmedAlpha, DimmedAlpha, DimmedAlpha, DimmedAlpha);

    /// <summary>Where steps mount their overlays.</summary>
    public Transform Container => view.RootContainer;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    protected override void AddHandlers()
    {
        Listen<OnCloseEndEvent>(h => view.OnCloseEnd += h, h => view.OnCloseEnd -= h, OnCloseEnd);
        if (TutorialManager.Instance is { } manager)
            Listen<Action<int, OverlayConfig?>>(h => manager.OnActiveTutorialPanelsChanged += h, h => manager.OnActiveTutorialPanelsChanged -= h,
                OnActiveTutorialPanelsChanged);
    }

    public void OnActiveTutorialPanelsChanged(int count, OverlayConfig? config) =>
        UIManager.Instance.ApplyOverlayConfig(config ?? (count > 0 ? _activeConfig : _defaultConfig));

    private void OnCloseEnd() => view.CloseView();
}
