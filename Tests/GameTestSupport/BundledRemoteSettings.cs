using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;

namespace GameTestSupport;

/// <summary>
/// A remote-setting provider with nothing remote: it is ready at once and answers each key's recorded default,
/// so the remote-configuration module starts as it would online with an empty document.
/// </summary>
public sealed class BundledRemoteSettings : IRemoteSettingsService
{
    public const string Name = "BundledRemoteSettings";

    public bool Ready => true;

    /// <summary>
    /// Registers the provider and takes consent, which remote configuration waits for, as settled: these worlds
    /// do not play the consent flow.
    /// </summary>
    public static void Register()
    {
        Zarnoth.RegisterService(Name, new BundledRemoteSettings());
        var consent = DataUsageConsentManager.Instance.State;
        if (consent.Value == InitializationResult.NotInitialized) consent.Value = InitializationResult.Initialized;
    }

    public void Initialize()
    {
    }

    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(InitializationResult.Initialized);

    public object? GetValue(Type type, string key) => Zarnoth.Instance.DefaultRemoteVariables.GetValueOrDefault(key);
}
