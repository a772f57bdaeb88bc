namespace KorvessaGames.TamberloModule;

/// <summary>
/// A front of a format that covers part of the screen: it can be hidden, shown again and destroyed.
/// Destroying does not look at no-ads, so buying it can take the format down.
/// </summary>
public abstract class PartialScreenAdFront : AdFront<IAdPartialScreen>, IAdPartialScreen
{
    private readonly string _alreadyHiddenLine;
    private readonly string _alreadyDestroyedLine;

    private protected PartialScreenAdFront(string frontName, string formatText) : base(frontName, formatText, offUnderNoAds: true)
    {
        _alreadyHiddenLine = formatText + " is already hidden";
        _alreadyDestroyedLine = formatText + " is already destroyed";
    }

    public event Action? Hidden;
    public event Action? Destroyed;

    public bool IsDestroyed => ServiceObject?.IsDestroyed ?? false;

    public override void Show(string? tag)
    {
        if (RefusesShow()) return;
        ServiceObject!.Show(tag);
    }

    public void Hide()
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info(DisabledLine);
            return;
        }
        if (!IsShowing)
        {
            Tamberlo.Log.Info(_alreadyHiddenLine);
            return;
        }
        ServiceObject!.Hide();
    }

    public void Destroy()
    {
        var service = ServiceObject;
        if (service is null) return;
        if (service.IsDestroyed)
        {
            Tamberlo.Log.Info(_alreadyDestroyedLine);
            return;
        }
        service.Destroy();
    }

    protected sealed override void SubscribeFormatEvents(IAdPartialScreen service)
    {
        service.Hidden += OnServiceHidden;
        service.Destroyed += OnServiceDestroyed;
    }

    private void OnServiceHidden() => Hidden?.Invoke();

    private void OnServiceDestroyed() => Destroyed?.Invoke();
}
