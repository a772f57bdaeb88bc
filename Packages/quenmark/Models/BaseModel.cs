using Engine;
using Utilities;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// A view model: named observable values. Subscribers are kept per key but hear values only while the
/// model is bound to an open view; binding calls each of them once with the current value, so an opening
/// view always starts from the model's present state. Models declare their keys in <see cref="Initialize"/>.
/// </summary>
public class BaseModel
{
    private bool isBound;
    // Ordered: binding walks the keys in the order they were first set.
    private readonly OrderedDictionary<string, ReactiveMember<object?>> cache;

    public BaseModel()
    {
        cache = new OrderedDictionary<string, ReactiveMember<object?>>(StringComparer.Ordinal);
        Initialize();
    }

    /// <summary>Declares every key the model uses with <see cref="Set"/>; a derived model runs its base first.</summary>
    protected virtual void Initialize() { }

    /// <summary>The key's current value; an undeclared key is a programming error and throws.</summary>
    public object? Get(string key) => cache[key].member.Value;

    /// <summary>The key's value as <typeparamref name="T"/>; a value of another type throws.</summary>
    public T Get<T>(string key) => (T)Get(key)!;

    /// <summary>The typed key's value.</summary>
    public T Get<T>(ModelKey<T> key) => Get<T>(key.Name);

    /// <summary>Stores the typed key's value, as <see cref="Set(string, object?)"/>.</summary>
    public void Set<T>(ModelKey<T> key, T value) => Set(key.Name, value);

    /// <summary>Stores the value; subscribers of a bound model hear it when it differs. A new key is added silently.</summary>
    public void Set(string key, object? value)
    {
        if (cache.TryGetValue(key, out var reactive)) reactive.member.Value = value;
        else cache.Add(key, new ReactiveMember<object?>(value));
    }

    // Index loops: a subscriber may declare a new key while it is called.
    public void Bind()
    {
        if (isBound) return;
        isBound = true;
        for (var i = 0; i < cache.Count; i++) cache.GetAt(i).Value.Bind();
    }

    public void Unbind()
    {
        if (!isBound) return;
        isBound = false;
        for (var i = 0; i < cache.Count; i++) cache.GetAt(i).Value.Unbind();
    }

    public void Subscribe(string key, Subject<object?>.SubscriptionCallback? callback)
    {
        if (!cache.TryGetValue(key, out var reactive))
        {
            Debug.LogError("Cannot subscribe, " + key + " does not exist.");
            return;
        }
        reactive.Subscribe(callback, isBound);
    }

    public void Unsubscribe(string key, Subject<object?>.SubscriptionCallback? callback)
    {
        if (!cache.TryGetValue(key, out var reactive))
        {
            Debug.LogError("Cannot unsubscribe, " + key + " does not exist.");
            return;
        }
        reactive.Unsubscribe(callback, isBound);
    }

    /// <summary>One key's value and every callback subscribed to it, attached to the value only while bound.</summary>
    private sealed class ReactiveMember<T>
    {
        public readonly Subject<T> member;
        private readonly List<Subject<T>.SubscriptionCallback> bindings = new();

        public ReactiveMember(T newValue) => member = new Subject<T>(newValue);

        // A callback may subscribe or unsubscribe while it is being attached; the pass covers the list as it began.
        public void Bind()
        {
            var count = bindings.Count;
            for (var i = 0; i < count && i < bindings.Count; i++) member.Subscribe(bindings[i]);
        }

        public void Unbind()
        {
            var count = bindings.Count;
            for (var i = 0; i < count && i < bindings.Count; i++) member.Unsubscribe(bindings[i]);
        }

        public void Subscribe(Subject<T>.SubscriptionCallback? callback, bool isBound)
        {
            if (callback is null)
            {
                Debug.LogError("Callback cannot be null.");
                return;
            }
            if (isBound) member.Subscribe(callback);
            bindings.Add(callback);
        }

        public void Unsubscribe(Subject<T>.SubscriptionCallback? callback, bool isBound)
        {
            if (callback is null)
            {
                Debug.LogError("Callback cannot be null.");
                return;
            }
            if (isBound) member.Unsubscribe(callback);
            bindings.Remove(callback);
        }
    }
}
