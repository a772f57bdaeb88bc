using Engine;

namespace Platform.RemoteConfig;

/// <summary>Where the remote-configuration stand-ins get their document of keys and values, set in "Config/RemoteConfigSources".</summary>
public sealed class RemoteConfigSources
{
    /// <summary>The document the Firebase stand-in fetches; empty: the local file, else no network.</summary>
    public string firebaseUrl = "";

    /// <summary>The document the AdMost stand-in fetches at its start; empty: the local file, else none.</summary>
    public string admostUrl = "";

    public static RemoteConfigSources Current =>
        Resources.Exists("Config/RemoteConfigSources") ? Resources.Load<RemoteConfigSources>("Config/RemoteConfigSources") ?? new() : new();
}
