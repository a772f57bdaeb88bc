using Engine;

namespace Platform.Firebase;

public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}

/// <summary>The core SDK stand-in: its dependency check answers on a worker thread.</summary>
public sealed class FirebaseApp
{
    private static FirebaseApp? _default;

    static FirebaseApp() => Domain.RegisterReset(static () =>
    {
        _default = null;
        Status = DependencyStatus.Available;
    });

    /// <summary>What the dependency check answers; tests set another.</summary>
    public static DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public static FirebaseApp DefaultInstance => _default ??= new FirebaseApp();

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(static () => Status);
}

/// <summary>The crash-reporting stand-in: the collection switch and the user id.</summary>
public static class Crashlytics
{
    static Crashlytics() => Domain.RegisterReset(static () =>
    {
        IsCrashlyticsCollectionEnabled = false;
        UserId = null;
    });

    public static bool IsCrashlyticsCollectionEnabled { get; set; }

    public static string? UserId { get; private set; }

    public static void SetUserId(string id) => UserId = id;
}
