/*
 * Shows the SDK's live state as plain text on a canvas of its own over the game. Open builds that
 * canvas with this behaviour on it and keeps it in Current, which makes a further call do nothing
 * until Close. Build lays out the nodes and fills the text at once; Update then rewrites it at
 * intervals from MaxSdk, the two listed formats and the ad scripts.
 */
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;

namespace Platform.MaxSdk;

/// <summary>The SDK's mediation debugger: its start, consent and settings and the state of every ad unit, over the game.</summary>
public sealed class MaxMediationDebugger : Behaviour
{
    public const int SortingOrder = 2100;
    private const float RefreshSeconds = 0.5f;

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.96f);

    private readonly StringBuilder _lines = new();
    private Text _body = null!;
    private float _sinceRefresh;

    /// <summary>The debugger on screen, or null.</summary>
    public static MaxMediationDebugger? Current { get; private set; }

    public Button CloseButton { get; private set; } = null!;
    public string Text => _body.text;

    /// <summary>
    /// Current is static, so a reference left from before a domain reset could keep Open from
    /// building a new screen.
    /// </summary>
    static MaxMediationDebugger() => Domain.RegisterReset(static () => Current = null);

    internal static void Open()
    {
        if (Current != null) return;
        var root = MaxWidgets.Canvas("Max Mediation Debugger", SortingOrder);
        var debugger = root.gameObject.AddComponent<MaxMediationDebugger>();
        // Text and CloseButton rest on fields that stay null until Build has run, so it comes
        // before Current hands the debugger out.
        debugger.Build(root);
        Current = debugger;
    }

    public void Close()
    {
        if (Current == this) Current = null;
        Destroy(gameObject);
    }

    protected override void Update()
    {
        // Unscaled time keeps the text refreshing while the game's time scale is zero.
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0f;
        Refresh();
    }

    private void Build(RectTransform root)
    {
        MaxWidgets.Backdrop(root, Backdrop);

        MaxWidgets.TextAt(root, "Title", "Mediation Debugger", 64f, MaxWidgets.Ink, true, 0.92f);
        var body = SheetLayout.Child("Body", root);
        body.anchorMin = new Vector2(0.06f, 0.08f);
        body.anchorMax = new Vector2(0.94f, 0.86f);
        // With no size of its own the body fills exactly the span between its anchors, whose top
        // at 0.86 stays below the title centred at 0.92.
        body.sizeDelta = Vector2.Zero;
        _body = body.gameObject.AddComponent<Text>();
        _body.fontSize = 34f;
        _body.color = MaxWidgets.Ink;
        // Ids and keys must appear literally, even when they contain markup characters.
        _body.richText = false;
        _body.alignment = TextAnchor.UpperLeft;

        CloseButton = MaxWidgets.CloseButton(root);
        CloseButton.onClick.AddListener(Close);
        Refresh();
    }

    private void Refresh()
    {
        _lines.Clear();
        var configuration = MaxSdk.Configuration;
        _lines.Append("SDK version: ").Append(MaxSdk.Version).Append('\n');
        _lines.Append("Initialized: ").Append(MaxSdk.IsInitialized ? "yes" : "no").Append('\n');
        _lines.Append("SDK key: ").Append(MaskedKey()).Append('\n');
        _lines.Append("User id: ").Append(MaxSdk.UserId ?? "none").Append('\n');
        _lines.Append("Country: ").Append(configuration.CountryCode).Append('\n');
        _lines.Append("Has user consent: ").Append(MaxSdk.HasUserConsent is { } consent ? consent ? "yes" : "no" : "not set").Append('\n');
        _lines.Append("Muted: ").Append(MaxSdk.Muted ? "yes" : "no").Append('\n');
        _lines.Append("Creative debugger: ").Append(MaxSdk.CreativeDebuggerEnabled ? "on" : "off").Append('\n');
        AppendUnits("Interstitial", MaxSdk.Interstitial);
        AppendUnits("Rewarded", MaxSdk.Rewarded);
        _body.text = _lines.ToString();
    }

    /// <summary>
    /// Lists units that a Load or Show has touched, so a section may be only its title. UnitStates
    /// walks the live dictionary lazily: nothing in the loop may add a unit.
    /// </summary>
    private void AppendUnits(string title, MaxFullScreenFormat format)
    {
        _lines.Append('\n').Append(title).Append(" units\n");
        foreach (var (id, state) in format.UnitStates())
        {
            // This is the script as it stands now, so a unit holding an earlier ad can read
            // "ready, fill NoFill".
            var script = TestAdNetwork.ScriptOf(id);
            _lines.Append("  ").Append(id).Append(": ").Append(state).Append(", fill ").Append(script.Fill).Append('\n');
        }
    }

    // The key identifies the account: the debugger shows enough to tell keys apart, never the whole key.
    private static string MaskedKey()
    {
        var key = MaxSdk.SdkKey;
        if (string.IsNullOrEmpty(key)) return "none";
        // A key of four characters or fewer is masked whole; "ABCDEFGH" becomes "ABCD****", with
        // the same four stars whatever the length.
        return key.Length <= 4 ? "****" : key[..4] + "****";
    }
}
