using System.Globalization;

namespace Platform.MaxSdk;

/// <summary>What the SDK tells about one served ad.</summary>
public sealed record MaxAdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    long WaterfallLatencyMillis)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, adFormat: {AdFormat}, networkName: {NetworkName}, networkPlacement: {NetworkPlacement}, placement: {Placement}, creativeIdentifier: {CreativeIdentifier}, revenue: {Revenue}, latencyMillis: {WaterfallLatencyMillis}]");
}

/// <summary>Why a load or a display failed.</summary>
public sealed record MaxErrorInfo(int Code, string Message)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[ErrorInfo code: {Code}, message: {Message}]");
}

/// <summary>The reward a rewarded ad grants.</summary>
public sealed record MaxReward(string Label, int Amount)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[Reward label: {Label}, amount: {Amount}]");
}

/// <summary>Whether the SDK's own consent dialog applies, as the SDK reports it.</summary>
public enum MaxConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}

/// <summary>The SDK's state after its start, handed to the initialised callback and kept for later queries.</summary>
public sealed record MaxSdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode, MaxConsentDialogState ConsentDialogState)
{
    public static readonly MaxSdkConfiguration NotStarted = new(false, "", MaxConsentDialogState.Unknown);
}

/// <summary>The SDK's screen anchors for banners and medium rectangles.</summary>
public enum MaxBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
