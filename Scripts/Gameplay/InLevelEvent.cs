using Platform.CharacterController;

namespace Game;

// Typed keys of the string-named events: a key carries its name and its argument list, so raising or hearing
// it with other arguments does not compile (on the hub alone such a handler is never called, silently).

/// <summary>An in-level event without arguments.</summary>
public readonly struct InLevelEvent(string name)
{
    public string Name { get; } = name;

    public void Register(Action handler) => EventHub.RegisterEvent(Name, handler);
    public void Register(object target, Action handler) => EventHub.RegisterEvent(target, Name, handler);
    public void Unregister(Action handler) => EventHub.UnregisterEvent(Name, handler);
    public void Unregister(object target, Action handler) => EventHub.UnregisterEvent(target, Name, handler);
    public void Raise() => EventHub.ExecuteEvent(Name);
    public void Raise(object target) => EventHub.ExecuteEvent(target, Name);

    public override string ToString() => Name;
}

/// <summary>An in-level event with one argument.</summary>
public readonly struct InLevelEvent<T1>(string name)
{
    public string Name { get; } = name;

    public void Register(Action<T1> handler) => EventHub.RegisterEvent(Name, handler);
    public void Register(object target, Action<T1> handler) => EventHub.RegisterEvent(target, Name, handler);
    public void Unregister(Action<T1> handler) => EventHub.UnregisterEvent(Name, handler);
    public void Unregister(object target, Action<T1> handler) => EventHub.UnregisterEvent(target, Name, handler);
    public void Raise(T1 arg1) => EventHub.ExecuteEvent(Name, arg1);
    public void Raise(object target, T1 arg1) => EventHub.ExecuteEvent(target, Name, arg1);

    public override string ToString() => Name;
}

/// <summary>An in-level object event with three arguments.</summary>
public readonly struct InLevelEvent<T1, T2, T3>(string name)
{
    public string Name { get; } = name;

    public void Register(object target, Action<T1, T2, T3> handler) => EventHub.RegisterEvent(target, Name, handler);
    public void Unregister(object target, Action<T1, T2, T3> handler) => EventHub.UnregisterEvent(target, Name, handler);
    public void Raise(object target, T1 arg1, T2 arg2, T3 arg3) => EventHub.ExecuteEvent(target, Name, arg1, arg2, arg3);

    public override string ToString() => Name;
}

/// <summary>An in-level object event with four arguments.</summary>
public readonly struct InLevelEvent<T1, T2, T3, T4>(string name)
{
    public string Name { get; } = name;

    public void Register(object target, Action<T1, T2, T3, T4> handler) => EventHub.RegisterEvent(target, Name, handler);
    public void Unregister(object target, Action<T1, T2, T3, T4> handler) => EventHub.UnregisterEvent(target, Name, handler);
    public void Raise(object target, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => EventHub.ExecuteEvent(target, Name, arg1, arg2, arg3, arg4);

    public override string ToString() => Name;
}
