namespace Platform.Store;

public enum ServicesInitializationState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}

/// <summary>The engine's cloud services that purchasing needs started first; on the desktop they start at once.</summary>
public static class CloudServices
{
    static CloudServices() => Engine.Domain.RegisterReset(static () =>
    {
        State = ServicesInitializationState.Uninitialized;
        ExternalUserId = null;
    });

    public static ServicesInitializationState State { get; private set; }

    public static string? ExternalUserId { get; set; }

    public static string? Environment { get; private set; }

    public static Task InitializeAsync(string environment)
    {
        Environment = environment;
        State = ServicesInitializationState.Initialized;
        return Task.CompletedTask;
    }
}
