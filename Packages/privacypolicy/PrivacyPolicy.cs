/*
 * Gives static access to the two configured links and passes them to a replaceable URL opener. The
 * load hook sets up the debugger and then the automatic start, which needs no outside service and
 * succeeds at once.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.PrivacyPolicyPopup;

/// <summary>Holds the game's privacy-policy and terms links and opens them in the browser; its start only reports success.</summary>
public sealed class PrivacyPolicy : Module<PrivacyPolicy, PrivacyPolicyConfig, PrivacyPolicyDebugger>
{
    public const string Name = "PrivacyPolicy";

    private static IUrlOpener? _urlOpener;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    static PrivacyPolicy() => Domain.RegisterReset(static () => _urlOpener = null);

    protected override ILog Logger => _log;

    /// <summary>The system's URL opener; tests put their own here.</summary>
    public static IUrlOpener UrlOpener
    {
        // Created on first use, so an opener assigned earlier is used instead; assigning null
        // brings the system one back at the next read.
        get => _urlOpener ??= new SystemUrlOpener(Instance.Logger);
        set => _urlOpener = value;
    }

    /// <summary>
    /// Without a configuration this is an empty string, which SystemUrlOpener refuses and logs.
    /// Otherwise HtmlUrl converts itself to its url text.
    /// </summary>
    public static string PrivacyPolicyURL => Config?.privacyPolicyURL ?? "";

    public static string TermsAndConditionsURL => Config?.termsAndConditionsURL ?? "";

    public static void DisplayPrivacyPolicy() => UrlOpener.Open(PrivacyPolicyURL);

    public static void DisplayTermsAndConditions() => UrlOpener.Open(TermsAndConditionsURL);

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
