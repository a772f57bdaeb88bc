/*
 * Builds the consent module's debug page in two passes, required rows first and optional ones
 * after. Most rows hold a delegate that reads the manager's static state, so they follow its
 * changes, while the snapshot rows capture their values once. Which rows exist depends on whether
 * a service is plugged in at the moment each pass runs; one registered later adds none.
 */
using System.Globalization;
using System.Text;
using KorvessaGames.Orlisk;

namespace KorvessaGames.DataUsageConsent;

/// <summary>
/// The consent page: the area and the platform's flags always; in the expanded group the stored answer's buttons,
/// the lookup, and with a platform its codes, its layers and its data, then the consent map and the parsed
/// strings as they stood when the module became ready.
/// </summary>
public sealed class DataUsageConsentDebugger : ModuleDebugger<DataUsageConsentDebugger, DataUsageConsentManager, DataUsageConsentConfig>
{
    /// <summary>
    /// Bases of two priority bands, 100 apart: the four service buttons take ServiceRows to
    /// ServiceRows + 3, and the parsed strings StringRows to StringRows + 4.
    /// </summary>
    private const int ServiceRows = int.MinValue + 300;
    private const int StringRows = int.MinValue + 400;

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The lambda captures this service instance, so the row still works after the manager sets
        // Service to null for a safe area.
        if (DataUsageConsentManager.Service is { } service)
            AddRequiredView(service.GetType().Name, () => service.Ready, null, int.MinValue + 5);
        AddRequiredView("UserAdTracking", static () => "Unknown", null, int.MinValue + 11);
        AddRequiredView("CurrentArea", static () => DataUsageConsentManager.CurrentArea.ToString(), null, int.MinValue + 12);
        AddRequiredView("GeoLocationFetchingFailed", static () => DataUsageConsentManager.GeoLocationFetchingFailed, null, int.MinValue + 14);
        AddRequiredView("IsConsentRequiredInThisLocationFromCmp", static () => DataUsageConsentManager.IsConsentRequiredInThisLocationFromCmp, null, int.MinValue + 15);
        AddRequiredView("ShouldCollectConsentFromCmp", static () => DataUsageConsentManager.ShouldCollectConsentFromCmp, null, int.MinValue + 16);
    }

    protected override void InitializeOptionalParameters()
    {
        // These buttons change only the stored answer and raise no ConsentUpdated. Setting Unknown
        // makes the default flow open its popup again the next time it runs.
        AddOptionalButton("SetUserConsentToYes", static () => DataUsageConsentManager.SetUserConsent(UserResponse.Yes), 0);
        AddOptionalButton("SetUserConsentToNo", static () => DataUsageConsentManager.SetUserConsent(UserResponse.No), 0);
        AddOptionalButton("SetUserConsentToUnknown", static () => DataUsageConsentManager.SetUserConsent(UserResponse.Unknown), 0);
        AddOptionalView("DataRegulationLookupService", static () => ModuleConfig?.DataRegulationLookupService?.GetType().Name ?? "", null, int.MinValue + 100);
        AddOptionalView("PreATTPopupEnabled", static () => ModuleConfig?.PreATTPopupEnabled ?? false, null, int.MinValue + 101);
        if (DataUsageConsentManager.Service is not { } service) return;

        AddOptionalView("CountryCode", static () => DataUsageConsentManager.CountryCode, null, int.MinValue + 17);
        AddOptionalView("RegionCode", static () => DataUsageConsentManager.RegionCode, null, int.MinValue + 18);
        AddOptionalButton("LogTCFData", service.LogTCFData, ServiceRows);
        AddOptionalButton("LogACData", service.LogACData, ServiceRows + 1);
        AddOptionalButton("ShowBasicConsentForm", service.ShowBasicConsentForm, ServiceRows + 2);
        AddOptionalButton("ShowAdvancedConsentForm", service.ShowAdvancedConsentForm, ServiceRows + 3);
        // Waits for the module's result, because the consent map and the parsed sets are filled
        // while the consent flow runs.
        Module.WhenReady(_ => AddSnapshotRows());
    }

    // The rows hold what was known when the module became ready; later updates do not change them.
    private void AddSnapshotRows()
    {
        var i = 0;
        // Each pass has its own given variable, so each row shows its own answer. Three templates
        // get the priorities ServiceRows, ServiceRows + 1 and ServiceRows + 2.
        foreach (var (templateId, given) in DataUsageConsentManager.ConsentMap)
            AddOptionalView(templateId, () => given, null, ServiceRows + i++);
        // Without a parsed TC string the method ends here, which leaves out the ATP row as well.
        if (DataUsageConsentManager.TcfMap is not { } tcf) return;

        AddText("VendorConsents", tcf.VendorConsents, StringRows);
        AddText("VendorLegitimateInterests", tcf.VendorLegitimateInterests, StringRows + 1);
        AddText("PurposeConsents", tcf.PurposeConsents, StringRows + 2);
        AddText("PurposeLegitimateInterests", tcf.PurposeLegitimateInterests, StringRows + 3);
        if (DataUsageConsentManager.AtpMap is { } atps) AddText("ATPs", atps, StringRows + 4);
    }

    private void AddText<T>(string name, IEnumerable<T> ids, int sortPriority) where T : IFormattable
    {
        // Each id is followed by a semicolon, so 1, 2 and 10 become "1;2;10;". The text is built
        // once and captured, so the row does not walk the ids again when it is read.
        var text = new StringBuilder();
        foreach (var id in ids) text.Append(id.ToString(null, CultureInfo.InvariantCulture)).Append(';');
        var snapshot = text.ToString();
        AddOptionalView(name, () => snapshot, null, sortPriority);
    }
}
