/*
 * Puts the update check's settings and store links on the module's debug page, through lambdas
 * that read the config each time they run.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.PrivacyPolicyPopup;

namespace KorvessaGames.GravickModule;

public sealed class GravickDebugger : ModuleDebugger<GravickDebugger, Gravick, GravickConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // Without a config this reads false, the same as an update that is not forced.
        AddRequiredView("forceUpdate", static () => ModuleConfig?.forceUpdate ?? false, null, int.MinValue + 5);
        AddRequiredView("minimumVersion", static () => ModuleConfig?.minimumVersion ?? "", null, int.MinValue + 6);
        // A missing config or link reaches the opener as "", not null.
        AddRequiredButton("Open AppStore", static () => PrivacyPolicy.UrlOpener.Open(ModuleConfig?.appStoreLink ?? ""), 0);
        AddRequiredButton("Open PlayStore", static () => PrivacyPolicy.UrlOpener.Open(ModuleConfig?.playStoreLink ?? ""), 0);
    }

    protected override void InitializeOptionalParameters()
    {
    }
}
