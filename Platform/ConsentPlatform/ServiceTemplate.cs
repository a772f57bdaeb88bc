namespace Platform.ConsentPlatform;

/// <summary>
/// A service the game's platform settings list: its template id and name, the TCF vendor and the purposes it
/// asks for, and its ad technology provider id where it has one.
/// </summary>
public sealed record ServiceTemplate(string TemplateId, string Name, int? VendorId, int[] Purposes, ulong? ProviderId);

/// <summary>The services of the game's platform settings, as the platform serves them for its settings id.</summary>
public static class ServiceTemplates
{
    /// <summary>Every TCF purpose the desktop platform asks for.</summary>
    public static readonly int[] AllPurposes = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    public static IReadOnlyList<ServiceTemplate> All { get; } =
    [
        new("diWdt4yLB", "Firebase Analytics", 755, [1, 7, 8, 9, 10], null),
        new("Jy6PlrM3", "Adjust", null, [1, 7, 9], null),
        new("vQ8U6rv5V", "Firebase Crashlytics", null, [1, 8, 10], null),
        new("Ad9gEJjs0-rkhC", "AdMost", null, [1, 2, 3, 4, 7], 3126),
        new("fHczTMzX8", "AppLovin", null, [1, 2, 3, 4, 7], 1301),
        new("ax0Nljnj2szF_r", "Facebook Audience Network", null, [1, 2, 3, 4, 7], 89),
        // The attribution partners the game shares installs, events and sessions with.
        new("weoN4Lb_MjWLuu", "Apple Search Ads", null, [1, 7, 9], null),
        new("ocv9HNX_g", "Facebook", null, [1, 2, 3, 4, 7, 9], null),
        new("S1_9Vsuj-Q", "Google Ads", null, [1, 2, 3, 4, 7, 9], null),
        new("t-TPeXsRi", "Google Marketing Platform", null, [1, 2, 3, 4, 7, 9], null),
        new("QcD9GVNXZ", "Snapchat", null, [1, 2, 3, 4, 7, 9], null),
        new("tMLzMavbHZoxW0", "Tencent", null, [1, 2, 3, 4, 7, 9], null),
        new("6-qobRfu", "TikTok", null, [1, 2, 3, 4, 7, 9], null),
        new("Skj79NodobQ", "Twitter", null, [1, 2, 3, 4, 7, 9], null),
        new("HJSPc4ids-Q", "Yahoo Gemini", null, [1, 2, 3, 4, 7, 9], null),
        new("gUbemZYaQwqxss", "Yahoo Japan Search", null, [1, 7, 9], null),
    ];
}
