using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;
using Platform.DebugPanel;

namespace Game;

/// <summary>
/// The debug panel's switches for every discovery flag of the player data, so testers reach each tab and
/// feature before the tutorials that discover them. A switched tab is set up again at once; the home screen
/// follows the flags the next time it opens.
/// </summary>
public static class DiscoveryDebugOptions
{
    public const string Category = "Cheat";

    private readonly record struct Flag(string Name, Func<bool> Get, Action<bool> Set, TabTypes? Tab);

    private static readonly Flag[] Flags =
    [
        new("Armory Discovered", static () => PlayerData.IsArmoryDiscovered, static v => PlayerData.IsArmoryDiscovered = v, TabTypes.Armory),
        new("Gacha Discovered", static () => PlayerData.IsGachaDiscovered, static v => PlayerData.IsGachaDiscovered = v, TabTypes.Gacha),
        new("Weapon Upgrade Discovered", static () => PlayerData.IsWeaponUpgradeDiscovered, static v => PlayerData.IsWeaponUpgradeDiscovered = v, null),
        new("New City Discovered", static () => PlayerData.IsNewCityDiscovered, static v => PlayerData.IsNewCityDiscovered = v, null),
        new("Special Ops Discovered", static () => PlayerData.IsSpecialOpsDiscovered, static v => PlayerData.IsSpecialOpsDiscovered = v, null),
        new("Military Ops Discovered", static () => PlayerData.IsMilitaryOpsDiscovered, static v => PlayerData.IsMilitaryOpsDiscovered = v, null),
        new("Win Streak Discovered", static () => PlayerData.IsWinStreakDiscovered, static v => PlayerData.IsWinStreakDiscovered = v, null),
        new("Pass Discovered", static () => PlayerData.IsPassDiscovered, static v => PlayerData.IsPassDiscovered = v, null),
        new("Explosive Bullet Discovered", static () => PlayerData.IsExplosiveBulletDiscovered, static v => PlayerData.IsExplosiveBulletDiscovered = v, null),
    ];

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Attach()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        for (var i = 0; i < Flags.Length; i++)
        {
            var flag = Flags[i];
            DebugOptionsPanel.AddOption(DebugProperty.Create(flag.Name, Category, flag.Get, value => Set(flag, value), i));
        }
    }

    private static void Set(Flag flag, bool value)
    {
        flag.Set(value);
        if (flag.Tab is { } tab) UIManager.Instance.TabsController?.ValidateTabLockState(tab);
    }
}
