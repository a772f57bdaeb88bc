using Engine;

namespace Platform.DebugPanel;

/// <summary>The platform's network switch, so the offline and late-start paths can be tried in the window.</summary>
public static class NetworkOptions
{
    public const string Category = "Network";

    /// <summary>Writes the same flag as the command-line option.</summary>
    public static DebugProperty ForceOffline() =>
        DebugProperty.Create("ForceOffline", Category, static () => Application.forceOffline, static value => Application.forceOffline = value, int.MinValue);
}
