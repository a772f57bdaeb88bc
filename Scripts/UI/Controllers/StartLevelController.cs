using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The overlay over a level before it starts.</summary>
public sealed class StartLevelController : Controller<StartLevelView>
{
    /// <summary>Raised when the overlay begins to close.</summary>
    public event Action? Closed;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    protected override void AddHandlers() => Listen<OnCloseBeginEvent>(h => view.OnCloseBegin += h, h => view.OnCloseBegin -= h, RaiseClosed);

    private void RaiseClosed() => Closed?.Invoke();
}
