namespace Utilities;

/// <summary>
/// An observable value. A subscriber is called at once with the current value (init true), then on every
/// change (init false). Writing an equal value calls nobody.
/// </summary>
public class Subject<T>
{
    public delegate void SubscriptionCallback(bool init, T value);

    private event SubscriptionCallback? e;
    private T value;

    public Subject(T initialValue) => value = initialValue;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            this.value = value;
            e?.Invoke(false, value);
        }
    }

    /// <summary>Stores the value without calling anybody.</summary>
    public void SetWithoutNotify(T newValue) => value = newValue;

    public void Subscribe(SubscriptionCallback callback)
    {
        e += callback;
        callback(true, value);
    }

    public void Unsubscribe(SubscriptionCallback callback) => e -= callback;

    public static implicit operator T(Subject<T> subject) => subject.value;
}
