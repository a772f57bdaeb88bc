/*
 * Delivers named events to registered handlers through one dictionary, keyed by target object,
 * name and delegate type. The public overloads only choose a key: those without a target pass
 * null, which is the global channel. Registering creates the handler list for a key on first use,
 * and raising looks up that same key and invokes what the list holds. Raising runs synchronously,
 * so the handlers have run by the time ExecuteEvent returns. A reset callback empties the whole
 * table, after which handlers have to be registered again to be heard.
 */
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// String-named events, global or on one object, for argument lists of up to four values. A handler hears
/// only raises of its own name, object and argument list; raising a name nobody hears does nothing.
/// </summary>
public static class EventHub
{
    /// <summary>
    /// Signature is the delegate type, so one name can carry separate events: handlers of
    /// Action&lt;int&gt; and Action&lt;float&gt; under the same name and target sit in different
    /// lists. A null Target marks a global event, which handlers registered on an object do not
    /// hear.
    /// </summary>
    private readonly record struct Key(object? Target, string Name, Type Signature);

    /// <summary>
    /// Values are typed as object because each list is a HandlerList of a different delegate type;
    /// the key's Signature tells which one to cast to.
    /// </summary>
    private static readonly Dictionary<Key, object> Lists = new();

    static EventHub() => Domain.RegisterReset(static () => Lists.Clear());

    public static void RegisterEvent(string name, Action handler) => Add(null, name, handler);
    public static void RegisterEvent<T1>(string name, Action<T1> handler) => Add(null, name, handler);
    public static void RegisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Add(null, name, handler);
    public static void RegisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(null, name, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(null, name, handler);

    public static void RegisterEvent(object target, string name, Action handler) => Add(target, name, handler);
    public static void RegisterEvent<T1>(object target, string name, Action<T1> handler) => Add(target, name, handler);
    public static void RegisterEvent<T1, T2>(object target, string name, Action<T1, T2> handler) => Add(target, name, handler);
    public static void RegisterEvent<T1, T2, T3>(object target, string name, Action<T1, T2, T3> handler) => Add(target, name, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(object target, string name, Action<T1, T2, T3, T4> handler) => Add(target, name, handler);

    public static void UnregisterEvent(string name, Action handler) => Remove(null, name, handler);
    public static void UnregisterEvent<T1>(string name, Action<T1> handler) => Remove(null, name, handler);
    public static void UnregisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Remove(null, name, handler);
    public static void UnregisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Remove(null, name, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Remove(null, name, handler);

    public static void UnregisterEvent(object target, string name, Action handler) => Remove(target, name, handler);
    public static void UnregisterEvent<T1>(object target, string name, Action<T1> handler) => Remove(target, name, handler);
    public static void UnregisterEvent<T1, T2>(object target, string name, Action<T1, T2> handler) => Remove(target, name, handler);
    public static void UnregisterEvent<T1, T2, T3>(object target, string name, Action<T1, T2, T3> handler) => Remove(target, name, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(object target, string name, Action<T1, T2, T3, T4> handler) => Remove(target, name, handler);

    /// <summary>
    /// Type arguments are normally inferred from the static types of the arguments, and they must
    /// match the handler's exactly. Raising with the literal 1 looks for Action&lt;int&gt;, so a
    /// handler registered as Action&lt;float&gt; or Action&lt;object&gt; is not called.
    /// </summary>
    public static void ExecuteEvent(string name) => Raise(null, name);
    /// <summary>
    /// A call with two strings binds here and not to the overload taking a target, since string is
    /// a closer match than object: ExecuteEvent("A", "B") raises the global event "A" with the
    /// argument "B".
    /// </summary>
    public static void ExecuteEvent<T1>(string name, T1 arg1) => Raise(null, name, arg1);
    public static void ExecuteEvent<T1, T2>(string name, T1 arg1, T2 arg2) => Raise(null, name, arg1, arg2);
    public static void ExecuteEvent<T1, T2, T3>(string name, T1 arg1, T2 arg2, T3 arg3) => Raise(null, name, arg1, arg2, arg3);
    public static void ExecuteEvent<T1, T2, T3, T4>(string name, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => Raise(null, name, arg1, arg2, arg3, arg4);

    public static void ExecuteEvent(object target, string name) => Raise(target, name);
    public static void ExecuteEvent<T1>(object target, string name, T1 arg1) => Raise(target, name, arg1);
    public static void ExecuteEvent<T1, T2>(object target, string name, T1 arg1, T2 arg2) => Raise(target, name, arg1, arg2);
    public static void ExecuteEvent<T1, T2, T3>(object target, string name, T1 arg1, T2 arg2, T3 arg3) => Raise(target, name, arg1, arg2, arg3);
    public static void ExecuteEvent<T1, T2, T3, T4>(object target, string name, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Raise(target, name, arg1, arg2, arg3, arg4);

    /// <summary>
    /// THandler is the static delegate type passed on by the overloads, so the key made here equals
    /// the one Raise builds from its own type arguments.
    /// </summary>
    private static void Add<THandler>(object? target, string name, THandler handler) where THandler : Delegate
    {
        var key = new Key(target, name, typeof(THandler));
        if (!Lists.TryGetValue(key, out var list)) Lists[key] = list = new HandlerList<THandler>();
        ((HandlerList<THandler>)list).Add(handler);
    }

    /// <summary>
    /// Looks under the exact key used to register; another target, name or argument list finds no
    /// entry and the call returns without effect.
    /// </summary>
    private static void Remove<THandler>(object? target, string name, THandler handler) where THandler : Delegate
    {
        var key = new Key(target, name, typeof(THandler));
        if (!Lists.TryGetValue(key, out var list)) return;
        // The cast holds because Add stores only a HandlerList<THandler> under a key whose
        // Signature is typeof(THandler).
        var handlers = (HandlerList<THandler>)list;
        handlers.Remove(handler);
        // Object events would otherwise keep their objects alive after the last handler has gone.
        if (handlers.Count == 0 && target is not null) Lists.Remove(key);
    }

    /// <summary>
    /// Returns null when the key has no list, which lets each Raise leave early without creating an
    /// entry.
    /// </summary>
    private static HandlerList<THandler>? Find<THandler>(object? target, string name) where THandler : Delegate =>
        Lists.TryGetValue(new Key(target, name, typeof(THandler)), out var list) ? (HandlerList<THandler>)list : null;

    /// <summary>
    /// The overloads of Raise differ only in the delegate type they look up and the arguments they
    /// pass, so a change to the loop or its bracketing belongs in all of them.
    /// </summary>
    private static void Raise(object? target, string name)
    {
        // The list is held in a local, so the loop can go on even if a handler unregisters the
        // last entry and Remove drops the key. A handler registered on that target after this goes
        // into a new list, which the running raise does not visit.
        if (Find<Action>(target, name) is not { } list) return;
        // The count is taken once, so the loop bound stays fixed while handlers run; BeginRaise
        // has to be paired with EndRaise.
        var count = list.BeginRaise();
        try
        {
            // An index can yield null, which is skipped. An exception from a handler ends the loop
            // and reaches the raiser, so later handlers miss this event, but the finally still
            // calls EndRaise.
            for (var i = 0; i < count; i++) list.At(i)?.Invoke();
        }
        finally { list.EndRaise(); }
    }

    private static void Raise<T1>(object? target, string name, T1 arg1)
    {
        if (Find<Action<T1>>(target, name) is not { } list) return;
        var count = list.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++) list.At(i)?.Invoke(arg1);
        }
        finally { list.EndRaise(); }
    }

    private static void Raise<T1, T2>(object? target, string name, T1 arg1, T2 arg2)
    {
        if (Find<Action<T1, T2>>(target, name) is not { } list) return;
        var count = list.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++) list.At(i)?.Invoke(arg1, arg2);
        }
        finally { list.EndRaise(); }
    }

    private static void Raise<T1, T2, T3>(object? target, string name, T1 arg1, T2 arg2, T3 arg3)
    {
        if (Find<Action<T1, T2, T3>>(target, name) is not { } list) return;
        var count = list.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++) list.At(i)?.Invoke(arg1, arg2, arg3);
        }
        finally { list.EndRaise(); }
    }

    private static void Raise<T1, T2, T3, T4>(object? target, string name, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (Find<Action<T1, T2, T3, T4>>(target, name) is not { } list) return;
        var count = list.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++) list.At(i)?.Invoke(arg1, arg2, arg3, arg4);
        }
        finally { list.EndRaise(); }
    }
}
