/*
 * Answers whether the player consented, for a template, for a vendor with its purposes or for a
 * Google ATP id, and refreshes the data behind those answers. The three queries share one order:
 * Yes if the platform requires no consent here, Unknown if their data is missing, and only then
 * the lookup. OnConsentUpdated, which LaunchService attaches to the service, stores the new
 * strings and map, parses them into TcfMap and AtpMap and raises ConsentUpdated last, so that
 * listeners can query at once.
 */
using Newtonsoft.Json;
using Platform.Tcf;

namespace KorvessaGames.DataUsageConsent;

public sealed partial class DataUsageConsentManager
{
    public static UserResponse GetConsent(string templateId)
    {
        // Also true when no service is set, since the property then reads false. The answer is
        // therefore Yes where the manager dropped the service for a safe area.
        if (!IsConsentRequiredInThisLocationFromCmp)
        {
            Log.Debug("Consent not required in this location from CMP. Returning Yes for " + templateId);
            return UserResponse.Yes;
        }

        // Reads the service's live map and not the stored copy, so answers saved by an earlier
        // launch are not used here.
        if (Service?.ConsentMap is not { } map)
        {
            Log.Warn("ConsentMap is null. Returning Unknown");
            return UserResponse.Unknown;
        }

        if (map.TryGetValue(templateId, out var given))
        {
            Log.DebugFormat("Consent for {0} is {1}", templateId, given);
            return given ? UserResponse.Yes : UserResponse.No;
        }

        Log.Warn("Consent for " + templateId + " is not found in ConsentMap. Returning Unknown");
        return UserResponse.Unknown;
    }

    /// <summary>
    /// Answers Yes only if each purpose is covered, either by vendor consent plus purpose consent
    /// or by vendor legitimate interest plus purpose legitimate interest. Take a vendor listed only
    /// under consents, purposes 1 and 7, and PurposeConsents holding just 1: purpose 1 sets result
    /// to true, purpose 7 matches neither branch, and the answer is No.
    /// </summary>
    public static UserResponse GetConsent(int vendorId, int[] purposeIds)
    {
        var purposes = string.Join(", ", purposeIds);
        if (!IsConsentRequiredInThisLocationFromCmp)
        {
            Log.DebugFormat("Consent is not required in this location from CMP. Returning Yes for vendor {0} and purposes {1}", vendorId, purposes);
            return UserResponse.Yes;
        }

        if (TcfMap is not { } tcf)
        {
            Log.WarnFormat("TcfMap is null. Returning Unknown for vendor {0} and purposes {1}", vendorId, purposes);
            return UserResponse.Unknown;
        }

        var consented = tcf.VendorConsents.Contains(vendorId);
        var interested = tcf.VendorLegitimateInterests.Contains(vendorId);
        if (!consented && !interested)
        {
            Log.WarnFormat("Vendor {0} isn't in the vendor consents list or vendor legitimate interests list. Returning No for vendor {1} and purposes {2}", vendorId, vendorId, purposes);
            return UserResponse.No;
        }

        // Starts as false, so an empty purposeIds gives No even for a listed vendor.
        var result = false;
        foreach (var purpose in purposeIds)
        {
            if (consented && tcf.PurposeConsents.Contains(purpose))
            {
                Log.DebugFormat("Vendor {0} has consent for purpose id {1}", vendorId, purpose);
                result = true;
            }
            else if (interested && tcf.PurposeLegitimateInterests.Contains(purpose))
            {
                Log.DebugFormat("Vendor {0} has legitimate interest for purpose id {1}", vendorId, purpose);
                result = true;
            }
            else
            {
                Log.WarnFormat("Vendor {0} doesn't have consent or legitimate interest for purpose id {1}", vendorId, purpose);
                result = false;
                // Without the break a later covered purpose would set result back to true and hide
                // this failure.
                break;
            }
        }

        Log.DebugFormat("Returning {0} for vendor {1} and purposes {2}", result ? "True" : "False", vendorId, purposes);
        return result ? UserResponse.Yes : UserResponse.No;
    }

    public static UserResponse GetConsent(ulong providerId)
    {
        if (!IsConsentRequiredInThisLocationFromCmp)
        {
            Log.DebugFormat("Consent is not required in this location from CMP. Returning Yes for Google ATP ID: {0}.", providerId);
            return UserResponse.Yes;
        }

        if (AtpMap is not { } atps)
        {
            Log.WarnFormat("AtpMap is null. Returning Unknown for Google ATP {0}", providerId);
            return UserResponse.Unknown;
        }

        // An id missing from the parsed list counts as No; Unknown is kept for the case where no
        // list was parsed.
        var answer = atps.Contains(providerId) ? UserResponse.Yes : UserResponse.No;
        Log.DebugFormat("Consent for Google ATP ID: {0} is {1}", providerId, answer);
        return answer;
    }

    private static void OnConsentUpdated()
    {
        if (Service is not { } service) return;
        ConsentStore.TcString = service.TCString ?? "";
        ConsentStore.AcString = service.ACString ?? "";
        ConsentStore.ConsentMap = service.ConsentMap is { } map ? new Dictionary<string, bool>(map) : new Dictionary<string, bool>();
        // Both parsers read from ConsentStore and not from the service, so they have to come after
        // the writes above.
        ParseTcString();
        ParseAcString();
        Log.Debug("TCString: " + ConsentStore.TcString);
        Log.Debug("ACString: " + ConsentStore.AcString);
        ConsentUpdated?.Invoke();
    }

    /// <summary>
    /// Works on the stored string, so OnServiceReady can also call it after a failed service start
    /// to bring back what an earlier launch saved.
    /// </summary>
    private static void ParseTcString()
    {
        var stored = ConsentStore.TcString;
        if (stored.Length == 0)
        {
            Log.Error("TCString is null or empty");
            return;
        }

        // A string the reader rejects leaves empty sets, so vendor queries answer No rather than trusting old data.
        if (!TcStringReader.TryParse(stored, out var parsed, out var error)) Log.Error("TCString could not be read: " + error);
        TcfMap = parsed;
        // A string of wide ranges writes a megabyte of ids; only write it for a log that keeps it.
        if (Log.IsDebugEnabled) Log.Debug(JsonConvert.SerializeObject(parsed, Formatting.Indented));
    }

    private static void ParseAcString()
    {
        var stored = ConsentStore.AcString;
        if (stored.Length == 0)
        {
            Log.Error("ACString is null or empty");
            return;
        }

        if (!AdditionalConsentReader.TryParse(stored, out var ac) || ac is null)
        {
            Log.Error("The AC string is not in the expected format.");
            return;
        }

        var consented = ac.ConsentedIds();
        AtpMap = consented;
        // Needed for the log only; AtpMap takes just the consented ids. With 5 and 9 consented and
        // 9 and 12 disclosed, this leaves 12.
        var undisclosedOnly = ac.Disclosed.Where(id => !ac.Consented.Contains(id)).ToArray();
        Log.Debug("Specification Version: " + ac.Version);
        Log.Debug("User-Consented ATP IDs: " + (ac.Consented.Count == 0 ? "None" : string.Join(", ", ac.Consented)));
        Log.Debug("Disclosed ATP IDs: " + (undisclosedOnly.Length == 0 ? "None" : string.Join(", ", undisclosedOnly)));
    }
}
