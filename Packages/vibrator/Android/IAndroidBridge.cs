using Engine;

namespace KorvessaGames.VibrationModule.Android;

/// <summary>
/// Our seam to the Android runtime: classes opened by name, and methods and static fields reached by
/// name with boxed arguments. Handles are released by disposing them. Calls that fail on the Android
/// side throw.
/// </summary>
public interface IAndroidBridge
{
    /// <summary>A class by its binary name, such as "android.os.Build$VERSION".</summary>
    IAndroidClass OpenClass(string className);

    /// <summary>The class that hosts the engine; its static field "currentActivity" is the running activity.</summary>
    IAndroidClass OpenPlayerClass();
}

/// <summary>A handle to an Android class.</summary>
public interface IAndroidClass : IDisposable
{
    T? GetStatic<T>(string field);

    T? CallStatic<T>(string method, params object?[] args);
}

/// <summary>A handle to an Android object.</summary>
public interface IAndroidObject : IDisposable
{
    void Call(string method, params object?[] args);

    T? Call<T>(string method, params object?[] args);
}

/// <summary>The bridge of the running platform: set by an Android host, none on the desktop.</summary>
public static class AndroidBridge
{
    static AndroidBridge() => Domain.RegisterReset(static () => Current = null);

    public static IAndroidBridge? Current { get; set; }
}
