using Engine;
using Platform.ConsentPlatform;
using Platform.DebugPanel;

namespace KorvessaGames.DataUsageConsent.Services.Usercentrics;

/// <summary>The desktop consent platform's script on the debug panel; a change holds from the next launch on.</summary>
internal static class ConsentPlatformDebugOptions
{
    public const string Category = "Consent Platform";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Location", Category, static () => ConsentPlatformScript.Current.Location,
            static value => ConsentPlatformScript.Change(script => script.Location = value), 0));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Fail Start", Category, static () => ConsentPlatformScript.Current.FailStart,
            static value => ConsentPlatformScript.Change(script => script.FailStart = value), 1));
        DebugOptionsPanel.AddOption(DebugProperty.Create("Never Answer TCF Request", Category, static () => ConsentPlatformScript.Current.NeverAnswerTcfRequest,
            static value => ConsentPlatformScript.Change(script => script.NeverAnswerTcfRequest = value), 2));
    }
}
