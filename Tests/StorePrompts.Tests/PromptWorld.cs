/*
 * Sets up what the prompt tests share: a network that reports itself reachable, a recorder in
 * place of the link opener, and helpers to register configurations and find live objects by type.
 */
using Engine;
using KorvessaGames.PrivacyPolicyPopup;
using TestSupport;

namespace StorePrompts.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test, online, with the links the popups open recorded instead of opened.</summary>
[Collection("World")]
public abstract class PromptWorld : EngineWorldTest
{
    protected RecordingUrlOpener Opened { get; private set; } = null!;

    protected override void PrepareRun()
    {
        Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Opened = new RecordingUrlOpener();
        PrivacyPolicy.UrlOpener = Opened;
    }

    /// <summary>
    /// The key comes from the type's name, so a SelvaneConfig is found under
    /// "Config/SelvaneConfig", and each load returns this same instance.
    /// </summary>
    protected static void UseConfig<T>(T config) where T : class => Resources.Register("Config/" + typeof(T).Name, () => config);

    protected static List<T> Live<T>() where T : class => EngineObject.FindObjectsOfType<T>();
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Urls { get; } = [];

    public void Open(string url) => Urls.Add(url);
}
