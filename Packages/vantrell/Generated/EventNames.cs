/*
 * Supplies purchase event names as compile-time strings, with no lookup or check of its own.
 * Because they are constants, an assembly that uses one holds a copy of its text, so a changed
 * value reaches that assembly only when it is rebuilt.
 */
namespace KorvessaGames.VantrellModule.Generated;

/// <summary>The purchase event names the analytics catalogue knows.</summary>
public static class EventNames
{
    /// <summary>
    /// VantrellUtility.GetIapEventName builds names of this form at run time: with the tag "iap_",
    /// a product id ending in ".noads" gives "iap_noads". It keeps the id's letter case, so
    /// ".NoAds" would give a different string.
    /// </summary>
    public const string IapNoads = "iap_noads";
    public const string IapTotal = "iap_total";
    public const string IapStarterpack = "iap_starterpack";
    public const string IapSpecialpack = "iap_specialpack";
    public const string IapGoldpocket = "iap_goldpocket";
    public const string IapMega = "iap_mega";
    public const string IapGold1 = "iap_gold1";
    public const string IapGold2 = "iap_gold2";
    public const string IapGold3 = "iap_gold3";
    public const string IapGold4 = "iap_gold4";
    public const string IapGold5 = "iap_gold5";
    public const string IapGold6 = "iap_gold6";
    public const string IapCash1 = "iap_cash1";
    public const string IapCash2 = "iap_cash2";
    public const string IapCash3 = "iap_cash3";
    public const string IapCash4 = "iap_cash4";
    public const string IapCash5 = "iap_cash5";
    public const string IapCash6 = "iap_cash6";
    public const string IapEnergy1 = "iap_energy1";
    public const string IapEnergy2 = "iap_energy2";
    public const string IapEnergy3 = "iap_energy3";
    public const string IapBundle1 = "iap_bundle1";
    public const string IapBundle2 = "iap_bundle2";
    public const string IapBundle3 = "iap_bundle3";
    public const string IapBundle4 = "iap_bundle4";
    public const string IapBundle5 = "iap_bundle5";
    public const string IapBundle6 = "iap_bundle6";
    public const string IapBundle7 = "iap_bundle7";
    /// <summary>
    /// The part after "iap_" has no further underscore, and the digit belongs to the name.
    /// </summary>
    public const string IapSnipertessikcity2 = "iap_snipertessikcity2";
    public const string IapOneshotcity4 = "iap_oneshotcity4";
}
