using Engine;

namespace Platform.ConsentPlatform;

/// <summary>
/// The desktop consent platform: one kept-alive scene object that starts with the game's settings, places the
/// player by its <see cref="ConsentPlatformScript"/>, shows its consent layers in the window, keeps the player's
/// answer in the data folder and tells its subscribers of every change. Answers come on the main thread, a
/// little later, as from a platform that asks its servers.
/// </summary>
public sealed class Usercentrics : Behaviour
{
    /// <summary>Real seconds the start takes.</summary>
    public const float StartDelay = 0.25f;

    private static Usercentrics? _instance;

    private readonly List<Action<UsercentricsConsentUpdatedEvent>> _updateSubscribers = new();
    private readonly List<Action<MediationResultPayload>> _mediationSubscribers = new();
    private ConsentRecord? _record;
    private bool _recordRead;
    private bool _ready;

    static Usercentrics() => Domain.RegisterReset(static () => _instance = null);

    public static Usercentrics Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var root = new GameObject("Usercentrics");
            DontDestroyOnLoad(root);
            _instance = root.AddComponent<Usercentrics>();
            return _instance;
        }
    }

    public string? SettingsID { get; set; }

    public string? RulesetID { get; set; }

    public UsercentricsOptions Options { get; set; } = new();

    /// <summary>The consent layer on screen, or null.</summary>
    public ConsentLayerDialog? Layer { get; private set; }

    private static ConsentPlatformScript Script => ConsentPlatformScript.Current;

    private ConsentRecord? Record
    {
        get
        {
            if (_recordRead) return _record;
            _recordRead = true;
            return _record = ConsentPlatformFiles.Read<ConsentRecord>(ConsentRecord.FileName);
        }
    }

    private bool BannerRequired => Script.Variant != UsercentricsVariant.Default;

    /// <summary>Starts the platform; exactly one of the callbacks is called, unless the start never ends.</summary>
    public void Initialize(Action<UsercentricsReadyStatus> onReady, Action<string> onError)
    {
        Later(() =>
        {
            if (Application.internetReachability == NetworkReachability.NotReachable) onError("No internet connection: the settings could not be fetched.");
            else if (Script.FailStart) onError("The platform failed to start.");
            else
            {
                _ready = true;
                onReady(ReadyStatus());
            }
        });
    }

    /// <summary>The banner's framework at the player's place; null before the start.</summary>
    public CmpData? GetCmpData() => _ready ? new CmpData { activeVariant = Script.Variant, settingsId = SettingsID ?? RulesetID ?? "" } : null;

    public void GetTCFData(Action<TCFData> callback)
    {
        if (Script.NeverAnswerTcfRequest) return;
        var tc = Record?.TcString ?? "";
        _ = AnswerAfter(Script.TcfAnswerDelay, () => callback(new TCFData { tcString = tc }));
    }

    public AdditionalConsentModeData? GetAdditionalConsentModeData() =>
        _ready && Script.Variant == UsercentricsVariant.TCF ? new AdditionalConsentModeData { acString = Record?.AcString ?? "" } : null;

    public CCPAData? GetUSPData() => _ready && Script.Variant == UsercentricsVariant.CCPA ? new CCPAData { uspString = Record?.UspString ?? "1YNN" } : null;

    public void SubscribeOnConsentUpdated(Action<UsercentricsConsentUpdatedEvent> callback) => _updateSubscribers.Add(callback);

    public void SubscribeOnConsentMediation(Action<MediationResultPayload> callback) => _mediationSubscribers.Add(callback);

    /// <summary>Shows the first layer; <paramref name="onDismiss"/> is called once, when it closes.</summary>
    public void ShowFirstLayer(Action<UsercentricsConsentUserResponse> onDismiss) => ShowLayer(false, true, onDismiss);

    /// <summary>Shows the second layer, the list of services; <paramref name="onDismiss"/> is called once, when it closes.</summary>
    public void ShowSecondLayer(BannerSettings bannerSettings, Action<UsercentricsConsentUserResponse> onDismiss) =>
        ShowLayer(true, bannerSettings.secondLayerStyleSettings?.showCloseButton ?? false, onDismiss);

    /// <summary>The choices on record, each service off where the player has not answered.</summary>
    public Dictionary<string, bool> CurrentChoices()
    {
        var choices = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var template in ServiceTemplates.All)
            choices[template.TemplateId] = Record?.Consents.TryGetValue(template.TemplateId, out var given) == true && given;
        return choices;
    }

    /// <summary>Keeps the player's choices, makes the strings for them and tells the subscribers.</summary>
    internal void Apply(Dictionary<string, bool> choices)
    {
        var record = new ConsentRecord
        {
            Variant = Script.Variant,
            ControllerId = Record?.ControllerId is { Length: > 0 } kept ? kept : Guid.NewGuid().ToString("N"),
            Consents = choices,
            TcString = ConsentStrings.TcString(choices, DateTime.UtcNow),
            AcString = ConsentStrings.AcString(choices),
            UspString = ConsentStrings.UspString(choices),
        };
        _record = record;
        _recordRead = true;
        ConsentPlatformFiles.Write(ConsentRecord.FileName, record);

        var update = new UsercentricsConsentUpdatedEvent
        {
            consents = record.ConsentList(),
            controllerId = record.ControllerId,
            tcString = Script.Variant == UsercentricsVariant.TCF ? record.TcString : "",
            acString = Script.Variant == UsercentricsVariant.TCF ? record.AcString : "",
            uspString = Script.Variant == UsercentricsVariant.CCPA ? record.UspString : "",
        };
        foreach (var subscriber in _updateSubscribers.ToArray()) subscriber(update);
        var mediation = new MediationResultPayload { applied = null };
        foreach (var subscriber in _mediationSubscribers.ToArray()) subscriber(mediation);
    }

    internal void OnLayerClosed(ConsentLayerDialog layer)
    {
        if (Layer == layer) Layer = null;
    }

    private UsercentricsReadyStatus ReadyStatus()
    {
        var record = Record;
        var answeredHere = record is not null && record.Variant == Script.Variant;
        return new UsercentricsReadyStatus
        {
            shouldCollectConsent = BannerRequired && !answeredHere,
            consents = record?.ConsentList() ?? new ConsentRecord().ConsentList(),
            geolocationRuleset = new GeolocationRuleset { activeSettingsId = SettingsID ?? "", bannerRequiredAtLocation = BannerRequired },
            location = Script.Place,
        };
    }

    private void ShowLayer(bool servicesFirst, bool closable, Action<UsercentricsConsentUserResponse> onDismiss)
    {
        // One layer at a time; a second request replaces nothing and is answered as the player leaves the first.
        if (Layer is { } open)
        {
            open.AlsoTell(onDismiss);
            return;
        }

        Layer = ConsentLayerDialog.Open(this, servicesFirst, closable, onDismiss);
    }

    private void Later(Action answer) => _ = AnswerAfter(StartDelay, answer);

    private async Task AnswerAfter(float seconds, Action answer)
    {
        try
        {
            await EngineTask.Delay(this, seconds, realtime: true);
        }
        catch (TaskCanceledException)
        {
            // The platform's object went away with the game; nobody waits for the answer any more.
            return;
        }

        answer();
    }
}
