/*
 * Holds the level templates as plain data: one record type for a template and one static table of
 * them, grouped by mode. Each letter of a stage string is a role that Stage.Add turns into people
 * and props, so editing a string changes who stands in the level. Case matters there: P is a
 * patrol and p the police, C takes cover and c is a civilian. A letter need not mean one person,
 * since T and D each add a truck with a rider and X adds a barrel with two guards. "XGG" therefore
 * puts four armed men and one barrel into its stage.
 */
namespace ContentGen;

/// <summary>
/// One level template as written by hand: its mode, scene, texts and, per stage, the roles of its people.
/// Roles: G guard, P patrol, W walks a path, C takes cover, O runs for a goal, F flees at the alarm, R on a roof,
/// B on a balcony, T in a parked truck, D in a driving truck, X a barrel between two guards, c civilian, p police, h hostage.
/// </summary>
internal sealed record Situation(string Mode, int Id, string Scene, string Title, string Definition, string Target, string Intel, string FailTip, params string[] Stages)
{
    /// <summary>The player rides a platform that slides to the perch.</summary>
    public bool Ride { get; init; }

    /// <summary>A first mission, where a new player learns the controls: its shooters fire slower and hurt less.</summary>
    public bool Learning { get; init; }
}

/// <summary>
/// Each row passes eight arguments by position and then one string per stage. Seven of the eight
/// are strings, so two swapped texts still compile, and a dropped text shifts the rest: the first
/// stage string becomes the FailTip and the row loses a stage. An Id is unique only within its
/// mode; 2 occurs in all three. Within a mode the Ids run on without gaps, from 2 to 25, 2 to 9 and
/// 2 to 6. Keep them so, because LevelOrders picks template numbers by remainder, from 1 up to the
/// mode's count, and can land on any number in between.
/// </summary>
internal static class Situations
{
    /// <summary>
    /// The level order writes this mode as the number 1, not as this text.
    /// LevelOrders.StoryTemplate gives each city 20 templates in a row and starts every next city 7
    /// further on, so neighbouring cities share templates: city 1 takes 1 to 20 and city 2 starts
    /// at 8. Past the last template the count wraps to 1; with 25 templates, city 4 at k = 4 gives
    /// 1 + (21 + 4) % 25 = 1. Adding a story row changes that remainder's divisor and so moves the
    /// levels that come after the wrap.
    /// </summary>
    private const string Story = "StoryMode";
    /// <summary>
    /// Mode 2 in the level order. One such level follows every fifth story level, which makes four
    /// per city, each asking for the same rifle stats as the story level before it but paying 10
    /// gold where that one pays 5. Each city starts 3 templates after the one before it, so the
    /// last pick of a city is the first of the next until the count wraps: city 1 takes 1, 2, 3 and
    /// 4, city 2 takes 4, 5, 6 and 7.
    /// </summary>
    private const string Special = "SpecialOps";
    /// <summary>
    /// Mode 3 in the level order, five levels per city, added after all of the city's story and
    /// special levels. These ask for no rifle stats: LevelOrders.Add gets null, writes zeros with a
    /// reload of 10, and works out the damage multiplier from a damage of 9. That gives 150 / (9 *
    /// 3) = 5.56, rounded up to 5.6. Each city starts one template further on than the last, so
    /// city 1 takes 1 to 5 and city 2 starts at 2.
    /// </summary>
    private const string Military = "MilitaryOps";

    // Level.1 of each mode is the hand-authored sample; the generated templates follow it.
    public static readonly Situation[] All =
    [
        new(Story, 2, "scene_01_night", "Night Shift", "Take down the lookouts before the drop.", "Two lookouts on the street", "The drop happens at midnight; the lookouts never leave their post.", "Shoot the one farther away first; the near one turns at the first shot.", "c GG") { Learning = true },
        new(Story, 3, "scene_01_sunset", "Last Light", "Stop the patrol before the sun goes down.", "The patrol on the avenue", "You ride the window cleaners' platform; it stops at the corner, and so should your aim.", "Wait for the patrol to stop at a corner.", "PG cc") { Ride = true, Learning = true },
        new(Story, 4, "scene_01_rain", "Downpour", "Clear the street of the armed crew.", "Three gunmen in the rain", "The rain covers the sound of your first shot.", "Keep your aim low and steady in the wind.", "GPG c", "GG"),
        new(Story, 5, "scene_01_east_daytime", "Market Day", "Find the gunmen among the shoppers.", "The men in dark jackets", "They blend in with the crowd; look for the red caps.", "Never fire at someone without a weapon.", "GG cc"),
        new(Story, 6, "scene_01_east_night", "Blackout", "Take out the crew that cut the power.", "The crew by the substation", "One keeps watch from a balcony, one from the roof; their red armbands give them away.", "Take the ones up high first; they see you soonest.", "BRG"),
        new(Story, 7, "scene_01_east_sunset", "Golden Hour", "Hit the courier and his guard.", "The courier and his bodyguard", "The bodyguard watches the rooftops.", "Drop the bodyguard first.", "GG p"),
        new(Story, 8, "scene_01_east_rain", "Wet Streets", "Stop the hit squad waiting for the mayor.", "The hit squad", "They wait for the mayor's car in the rain.", "Three targets, three clean shots.", "GGG c", "GG"),
        new(Story, 9, "scene_02_daytime", "Crossroads", "Take out the gunmen at the crossing.", "The gunmen at the crossroads", "They guard the crossing for a deal.", "Watch the patrol; it turns at the crossing.", "GP cc", "PG"),
        new(Story, 10, "scene_02_night", "Neon", "Clear the crew under the neon signs.", "The crew on the corner", "One of them walks a long loop; another waits in the back of their truck.", "Hit the walker when he stops.", "PTG c"),
        new(Story, 11, "scene_02_sunset", "Dusk Patrol", "Break up the patrol before nightfall.", "Four men on patrol", "They move in pairs.", "Take the pair that looks away first.", "PP", "GG c"),
        new(Story, 12, "scene_02_rain", "Storm Front", "Remove the gunmen guarding the crossing.", "The guards of the crossing", "They hide from the rain under the awnings.", "Wait for a clear line; the rain gives you time.", "GWG c"),
        new(Story, 13, "scene_02_east_daytime", "Open Ground", "Take the lookouts in the open lot.", "The lookouts in the lot", "Nothing stands between them and you but a drum of fuel.", "One shot into the drum takes both men beside it.", "XG"),
        new(Story, 14, "scene_02_east_night", "Moonlight", "Hit the smugglers at their cars.", "The smugglers", "They unload a truck at night; the last of them waits in the back of another.", "Strike before they finish unloading.", "TGG", "T"),
        new(Story, 15, "scene_02_east_sunset", "Red Sky", "Cut down the gang's watchmen.", "The gang's watchmen", "The watchmen keep each other in sight.", "Take the one the others cannot see.", "GG c", "GG"),
        new(Story, 16, "scene_02_east_rain", "Flood Watch", "Clear the flooded lot.", "The armed men in the lot", "They wait beside the fuel drums for a truck that is late.", "A drum takes out the men around it; save your rounds.", "XGG"),
        new(Story, 17, "scene_03_daytime_Comb", "Outskirts", "Take out the gunmen on the edge of town.", "The gunmen on the road", "They stop every car leaving town.", "Mind the drivers; they are not your targets.", "GG c"),
        new(Story, 18, "scene_03_night_Comb", "Dark Road", "Clear the checkpoint on the dark road.", "The checkpoint guards", "A truck waits at the checkpoint with a gunman in the back.", "Wait for a car to light them up.", "TGG"),
        new(Story, 19, "scene_03_sunset_Comb", "Long Shadows", "Hit the guards before their relief arrives.", "The two shifts of guards", "A second shift comes when the first one falls.", "Be ready for the second shift.", "GG", "GGG"),
        new(Story, 20, "scene_03_rain_Comb", "Grey Morning", "Take the gunmen sheltering on the road.", "The gunmen in the rain", "They keep close to each other.", "Fire fast once the first one drops.", "GGG c"),
        new(Story, 21, "Harbour", "Dockside", "Stop the crew loading the boat.", "The loading crew", "They load crates onto the boat at the quay.", "Hit them before the boat leaves.", "GG c", "GG"),
        new(Story, 22, "Harbour_night", "Night Tide", "Take out the guards of the night shipment.", "The shipment guards", "The tide turns at two; the shipment waits on a truck on the quay.", "Drop the man on the truck before he drives off.", "TGG"),
        new(Story, 23, "Harbour_rain", "Squall", "Clear the quay in the storm.", "The armed dockers", "They wait out the storm among the cranes.", "The wind is strong; hold your breath.", "GG", "GGG"),
        new(Story, 24, "scene_01_daytime", "Broad Daylight", "Take out the crew that robs the bank.", "The robbers outside the bank", "The getaway crew waits in the street; a spotter stands on a balcony.", "Do not hit the people running away.", "BPG cc", "RG"),
        new(Story, 25, "scene_02_daytime", "High Noon", "End the standoff at the crossing.", "The gunmen of the standoff", "The police hold the line; you end it.", "Leave the officers alone.", "GG p", "PGG"),
        new(Special, 2, "scene_01_night", "Silent Night", "Take out the guards without raising the alarm.", "The night guards", "The guards hold their hostage in the street.", "Never hit the hostage.", "GG h"),
        new(Special, 3, "scene_02_sunset", "Escort", "Stop the men taking the hostage away.", "The kidnappers", "They walk the hostage to a car.", "A hostage moves close to them; wait for a gap.", "GP h", "GG"),
        new(Special, 4, "scene_01_east_rain", "Cleanup", "Finish what the police could not.", "The gang's last men", "The police hold the street; the gang holds the balconies and the roof.", "Leave the officers alone.", "BRG p"),
        new(Special, 5, "scene_02_east_daytime", "Witness", "Protect the witness from the hitmen.", "The hitmen", "The witness waits among them; they do not know who she is.", "Hitting the witness ends the operation.", "GG h", "GG"),
        new(Special, 6, "scene_03_night_Comb", "Ambush", "Turn the ambush on the ambushers.", "The ambush party", "They wait by a fuel drum for a convoy that is not coming.", "Stay on them once you start; the drum helps.", "XGG"),
        new(Special, 7, "Harbour_night", "Contraband", "Take the smugglers at the quay.", "The smugglers", "A hostage is held by the crates.", "Check every target before you fire.", "GG h"),
        new(Special, 8, "scene_02_night", "Runner", "Stop the runner before he reaches the car.", "The runner and his guard", "He runs for the car at the first shot; if he gets there, he is gone.", "Hit the runner before anyone else.", "FG"),
        new(Special, 9, "scene_01_sunset", "Takedown", "Take down the cell in two moves.", "The cell of four", "Two keep watch; two come out when they fall.", "Be ready for the second pair.", "GG c", "PG"),
        new(Military, 2, "military_area_night", "Night Raid", "Hold off the night raid on the base.", "The raiders", "They cross the yard in the dark; a truck circles it with a gunner in the back.", "Keep firing; the rifle reloads fast.", "PPG", "DGG"),
        new(Military, 3, "military_area_rain", "Mud and Steel", "Stop the assault across the muddy yard.", "The assault team", "They come in two waves.", "Hit the closest ones first.", "GGP", "PGG"),
        new(Military, 4, "military_area", "Breach", "Stop the breach of the inner fence.", "The breaching team", "They move fast once the fence is cut; a truck brings the last of them.", "Do not let them reach the fence.", "PPG", "GPP", "TG"),
        new(Military, 5, "military_area_night", "Searchlight", "Clear the yard under the searchlights.", "The intruders", "The searchlights show them as they cross.", "Fire between the sweeps.", "GGGP", "PP"),
        new(Military, 6, "military_area_rain", "Last Stand", "Hold the base against the final push.", "The final assault", "Everything they have comes at once, fuel drums and all.", "Keep your fire steady; the waves end.", "GPGP", "XGPP", "GPG"),
    ];
}
