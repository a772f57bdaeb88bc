/*
 * Gives item ids compile-time names, so that a mistyped item breaks the build instead of failing a
 * lookup at run time. The class holds nothing but string constants, so it has no state and needs
 * no calls in any order. The compiler copies a constant's text into the code that uses it, so
 * another assembly sees a changed id only once it is rebuilt. The naming rule runs one way: dots
 * and capitals are lost on the way to the name, so an id has to be read from the constant's value
 * and not worked out from its name.
 */
namespace Game;

/// <summary>
/// Every item id the game's assets use. A constant's name is its id split at "_", each piece capitalised
/// with the rest lower case and stripped of everything but letters and digits, joined again with "_".
/// </summary>
public static class FanwickItemIds
{
    // Rifles
    public const string Accuracy_International_Ax = "accuracy_international_ax";
    /// <summary>
    /// A piece made of digits passes through unchanged: "ar_10" splits into "ar" and "10" and gives
    /// Ar_10. Only the first piece has to begin with a letter, since a C# name can't start with a
    /// digit.
    /// </summary>
    public const string Ar_10 = "ar_10";
    public const string Ar_15 = "ar_15";
    public const string Arctic_Warfare = "arctic_warfare";
    public const string Aw_Modern = "aw_modern";
    public const string Awm = "awm";
    /// <summary>
    /// The dot is part of the id but can't stand in a C# name, so "barrett.50" gives Barrett50. An
    /// id "barrett50" would give the same name, and the two constants would not compile together.
    /// </summary>
    public const string Barrett50 = "barrett.50";
    public const string Barrett_M82 = "barrett_m82";
    /// <summary>
    /// Only the first character of a piece is raised, so "m98b" becomes M98b and not M98B.
    /// </summary>
    public const string Barrett_M98b = "barrett_m98b";
    public const string Black_Talon = "black_talon";
    public const string Bloodhawk = "bloodhawk";
    public const string Chey_Tac_M200 = "chey_tac_m200";
    public const string Daggerstrike = "daggerstrike";
    public const string Deadeye = "deadeye";
    public const string Desert_Tech_Srs = "desert_tech_srs";
    /// <summary>
    /// This id is also the beginning of "dragunov_m_plus", so ids have to be compared whole; a test
    /// on the beginning of the text would take one rifle for the other.
    /// </summary>
    public const string Dragunov = "dragunov";
    public const string Dragunov_M_Plus = "dragunov_m_plus";
    public const string Eagle_Spear = "eagle_spear";
    public const string Echo_12 = "echo_12";
    public const string Frostbite = "frostbite";
    public const string Ghostfang = "ghostfang";
    public const string Grimshot = "grimshot";
    public const string Hellfire = "hellfire";
    public const string Ironfang = "ironfang";
    public const string Nightstalker = "nightstalker";
    public const string Oblivion_8 = "oblivion_8";
    public const string Onyx_Viper = "onyx_viper";
    public const string Pellacoreye = "pellacoreye";
    public const string Phantom_9 = "phantom_9";
    public const string Ravenclaw = "ravenclaw";
    public const string Remington_700 = "remington_700";
    public const string Shadowstrike = "shadowstrike";
    public const string Silent_Fang = "silent_fang";
    public const string Silent_Reaper = "silent_reaper";
    public const string Specter_7 = "specter_7";
    public const string Steel_Phantom = "steel_phantom";
    public const string Stormfang = "stormfang";
    public const string Venom_X = "venom_x";
    public const string Viper_X = "viper_x";
    public const string Widowmaker = "widowmaker";
    public const string Wraith_11 = "wraith_11";
    /// <summary>
    /// The alphabetical order ends above this line. Position has no effect, as a constant is
    /// reached by its name, but the default skins below follow the same order, which lets the two
    /// lists be checked side by side.
    /// </summary>
    public const string Duskrunner = "duskrunner";
    public const string Marrowline = "marrowline";
    public const string Cinderhawk = "cinderhawk";
    public const string Glacier_9 = "glacier_9";
    public const string Ashspire = "ashspire";

    // Default skins
    public const string Accuracy_International_Ax_Dragunov_Default_Skin = "accuracy_international_ax_dragunov_default_skin";
    /// <summary>
    /// From here to the end of the group an id is the rifle's id plus "_default_skin", as "ar_10"
    /// gives "ar_10_default_skin". The entry above differs: it has "_dragunov" after
    /// "accuracy_international_ax", so adding the suffix to that rifle's id gives no id of this
    /// list.
    /// </summary>
    public const string Ar_10_Default_Skin = "ar_10_default_skin";
    public const string Ar_15_Default_Skin = "ar_15_default_skin";
    public const string Arctic_Warfare_Default_Skin = "arctic_warfare_default_skin";
    public const string Aw_Modern_Default_Skin = "aw_modern_default_skin";
    public const string Awm_Default_Skin = "awm_default_skin";
    /// <summary>
    /// The rifle's dot stays in the skin's id: the text is "barrett.50_default_skin", although the
    /// name shows no trace of it.
    /// </summary>
    public const string Barrett50_Default_Skin = "barrett.50_default_skin";
    public const string Barrett_M82_Default_Skin = "barrett_m82_default_skin";
    public const string Barrett_M98b_Default_Skin = "barrett_m98b_default_skin";
    public const string Black_Talon_Default_Skin = "black_talon_default_skin";
    public const string Bloodhawk_Default_Skin = "bloodhawk_default_skin";
    public const string Chey_Tac_M200_Default_Skin = "chey_tac_m200_default_skin";
    public const string Daggerstrike_Default_Skin = "daggerstrike_default_skin";
    public const string Deadeye_Default_Skin = "deadeye_default_skin";
    public const string Desert_Tech_Srs_Default_Skin = "desert_tech_srs_default_skin";
    public const string Dragunov_Default_Skin = "dragunov_default_skin";
    public const string Dragunov_M_Plus_Default_Skin = "dragunov_m_plus_default_skin";
    public const string Eagle_Spear_Default_Skin = "eagle_spear_default_skin";
    public const string Echo_12_Default_Skin = "echo_12_default_skin";
    public const string Frostbite_Default_Skin = "frostbite_default_skin";
    public const string Ghostfang_Default_Skin = "ghostfang_default_skin";
    public const string Grimshot_Default_Skin = "grimshot_default_skin";
    public const string Hellfire_Default_Skin = "hellfire_default_skin";
    public const string Ironfang_Default_Skin = "ironfang_default_skin";
    public const string Nightstalker_Default_Skin = "nightstalker_default_skin";
    public const string Oblivion_8_Default_Skin = "oblivion_8_default_skin";
    public const string Onyx_Viper_Default_Skin = "onyx_viper_default_skin";
    public const string Pellacoreye_Default_Skin = "pellacoreye_default_skin";
    public const string Phantom_9_Default_Skin = "phantom_9_default_skin";
    public const string Ravenclaw_Default_Skin = "ravenclaw_default_skin";
    public const string Remington_700_Default_Skin = "remington_700_default_skin";
    public const string Shadowstrike_Default_Skin = "shadowstrike_default_skin";
    public const string Silent_Fang_Default_Skin = "silent_fang_default_skin";
    public const string Silent_Reaper_Default_Skin = "silent_reaper_default_skin";
    public const string Specter_7_Default_Skin = "specter_7_default_skin";
    public const string Steel_Phantom_Default_Skin = "steel_phantom_default_skin";
    public const string Stormfang_Default_Skin = "stormfang_default_skin";
    public const string Venom_X_Default_Skin = "venom_x_default_skin";
    public const string Viper_X_Default_Skin = "viper_x_default_skin";
    public const string Widowmaker_Default_Skin = "widowmaker_default_skin";
    public const string Wraith_11_Default_Skin = "wraith_11_default_skin";
    public const string Duskrunner_Default_Skin = "duskrunner_default_skin";
    public const string Marrowline_Default_Skin = "marrowline_default_skin";
    public const string Cinderhawk_Default_Skin = "cinderhawk_default_skin";
    public const string Glacier_9_Default_Skin = "glacier_9_default_skin";
    public const string Ashspire_Default_Skin = "ashspire_default_skin";

    // Further skins
    public const string Accuracy_International_Ax_Dragunov_Skin1 = "accuracy_international_ax_dragunov_skin1";
    /// <summary>
    /// Not each rifle has an entry in this group: "ar_15" and "black_talon", for example, have a
    /// default skin only. Adding "_skin1" to a rifle's id can therefore give an id that is not
    /// listed.
    /// </summary>
    public const string Ar_10_Skin1 = "ar_10_skin1";
    public const string Arctic_Warfare_Skin1 = "arctic_warfare_skin1";
    public const string Aw_Modern_Skin1 = "aw_modern_skin1";
    public const string Awm_Skin1 = "awm_skin1";
    public const string Barrett50_Skin1 = "barrett.50_skin1";
    public const string Barrett_M82_Skin1 = "barrett_m82_skin1";
    public const string Barrett_M98b_Skin1 = "barrett_m98b_skin1";
    public const string Chey_Tac_M200_Skin1 = "chey_tac_m200_skin1";
    public const string Desert_Tech_Srs_Skin1 = "desert_tech_srs_skin1";
    public const string Dragunov_M_Plus_Skin1 = "dragunov_m_plus_skin1";
    public const string Dragunov_Skin1 = "dragunov_skin1";
    /// <summary>
    /// These two ids have no "_" at all, while the rifle is "remington_700". Each is thus a single
    /// piece with one capital, and neither "remington_700_skin1" nor a search for "_skin" finds
    /// them.
    /// </summary>
    public const string Remington700skin1 = "remington700skin1";
    public const string Remington700skin2 = "remington700skin2";

    // Currencies and counters
    public const string Money = "money";
    /// <summary>
    /// The currency itself; "gold1" to "gold6" are packs and "goldchest" is a chest, so a test on
    /// the beginning of the id would mix the three.
    /// </summary>
    public const string Gold = "gold";
    /// <summary>
    /// The namespace also has a class named Energy, so code elsewhere has to write
    /// FanwickItemIds.Energy to get the id and not the type.
    /// </summary>
    public const string Energy = "energy";
    public const string Key = "key";

    // Shop packs
    public const string Cash1 = "cash1";
    /// <summary>
    /// The digit is only part of the id. What a ShopItem grants comes from its amount field, so
    /// nothing should be calculated from the number in the name.
    /// </summary>
    public const string Cash2 = "cash2";
    public const string Cash3 = "cash3";
    public const string Cash4 = "cash4";
    public const string Cash5 = "cash5";
    public const string Cash6 = "cash6";
    public const string Gold1 = "gold1";
    public const string Gold2 = "gold2";
    public const string Gold3 = "gold3";
    public const string Gold4 = "gold4";
    public const string Gold5 = "gold5";
    public const string Gold6 = "gold6";
    /// <summary>
    /// Cash and gold packs are numbered 1 to 6 without a gap, but keys have only "key3" and energy
    /// only "energy15". Ids built by counting up from 1 would miss both.
    /// </summary>
    public const string Key3 = "key3";
    public const string Energy15 = "energy15";

    // Boosters
    public const string Explosive_Bullet = "explosive_bullet";
    /// <summary>
    /// An id of its own beside "explosive_bullet", as with the other three "_3" entries here; the
    /// two texts are different keys, so a count stored under one is not found under the other.
    /// </summary>
    public const string Explosive_Bullet_3 = "explosive_bullet_3";
    public const string Double_Damage_Bullet = "double_damage_bullet";
    public const string Double_Damage_Bullet_3 = "double_damage_bullet_3";
    public const string Silent_Bullet = "silent_bullet";
    public const string Silent_Bullet_3 = "silent_bullet_3";
    public const string Slow_Motion = "slow_motion";
    public const string Slow_Motion_3 = "slow_motion_3";

    // Chests
    public const string Bronzechest = "bronzechest";
    /// <summary>
    /// With no "_" in the id the whole word is one piece, so the name is Silverchest and not
    /// SilverChest.
    /// </summary>
    public const string Silverchest = "silverchest";
    public const string Goldchest = "goldchest";

    // Bundles and offers
    public const string Deadeyebundle = "deadeyebundle";
    /// <summary>
    /// The bundle ids are single pieces too: "elitesniperbundle" gives one capital however many
    /// words it holds. A "_" added for readability would change the id, not just the name.
    /// </summary>
    public const string Elitesniperbundle = "elitesniperbundle";
    public const string Ghostassassinbundle = "ghostassassinbundle";
    public const string Legendarymarksmanbundle = "legendarymarksmanbundle";
    public const string Oneshotbundle = "oneshotbundle";
    public const string Rookiebundle = "rookiebundle";
    public const string Sharpshooterbundle = "sharpshooterbundle";
    public const string Urbanwarfarebundle = "urbanwarfarebundle";
    public const string Welcomepack = "welcomepack";
    public const string Sniperstessik = "sniperstessik";
    public const string Starterpack = "starterpack";
    public const string Blackopsvault = "blackopsvault";
    public const string Snipersjackpot = "snipersjackpot";
    public const string Singleshotbundle = "singleshotbundle";
    public const string Deadaimbundle = "deadaimbundle";
    public const string Perfecthitbundle = "perfecthitbundle";

    // Entitlements and special items
    public const string Noads = "noads";
    public const string Subscription_Weekly = "subscription_weekly";
    /// <summary>
    /// The one id with capitals in its text. The name lowers them, but the value keeps them, so an
    /// ordinal lookup such as OfferItem.bonusItems finds "firstEntryCard" and misses
    /// "firstentrycard".
    /// </summary>
    public const string Firstentrycard = "firstEntryCard";
    public const string Furysweapon = "furysweapon";
}
