namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The ten events every full-screen format object of the service raises, each only when it has subscribers.</summary>
public abstract class FullScreenAdEvents : AdEvents, IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    protected void RaiseFailedToShow() => FailedToShow?.Invoke();
    protected void RaiseClosed(bool value) => Closed?.Invoke(value);
}
