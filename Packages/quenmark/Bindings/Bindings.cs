using Engine.UI;
using Utilities;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// What a screen listens to, recorded as it subscribes, so one call lets go of all of it: a screen keeps no
/// mirrored list of what to unsubscribe. Copies of a template need their own (the copier shares plain objects).
/// </summary>
public sealed class Bindings
{
    private readonly List<Action> _releases = new();

    /// <summary>Hears <paramref name="key"/> of <paramref name="model"/> with its typed value while the model is bound.</summary>
    public void Bind<T>(BaseModel model, ModelKey<T> key, Subject<T>.SubscriptionCallback handler)
    {
        Subject<object?>.SubscriptionCallback untyped = (init, value) => handler(init, (T)value!);
        model.Subscribe(key.Name, untyped);
        _releases.Add(() => model.Unsubscribe(key.Name, untyped));
    }

    /// <summary>Adds <paramref name="handler"/> to an event through <paramref name="add"/>; the release removes it.</summary>
    public void Listen<THandler>(Action<THandler> add, Action<THandler> remove, THandler handler) where THandler : Delegate
    {
        add(handler);
        _releases.Add(() => remove(handler));
    }

    /// <summary>Listens to <paramref name="button"/>'s taps; a button the template left out is skipped.</summary>
    public void Tap(Button? button, Action listener)
    {
        if (button is null) return;
        button.onClick.AddListener(listener);
        _releases.Add(() => button.onClick.RemoveListener(listener));
    }

    /// <summary>Releases everything, newest first, and starts empty.</summary>
    public void ReleaseAll()
    {
        for (var i = _releases.Count - 1; i >= 0; i--) _releases[i]();
        _releases.Clear();
    }
}
