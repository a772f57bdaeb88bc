using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The rifle's clip and the reserve it reloads from, after one reload, for a clip of six (the sniper's ammo stat at its level).</summary>
public sealed class ClipReloadTests : InLevelWorld
{
    [Theory]
    // bullets in the clip, reserve, full reload, levels gained before the reload, clip size, clip and reserve after
    [InlineData(2, 50, true, 0, 6, 6, 46)]
    [InlineData(2, 2, true, 0, 6, 4, 0)]
    [InlineData(2, 50, false, 0, 6, 3, 49)]
    [InlineData(2, 0, true, 0, 6, 2, 0)]
    [InlineData(2, 0, false, 0, 6, 2, 0)]
    [InlineData(6, 50, false, 0, 6, 6, 50)]
    [InlineData(6, 50, true, 0, 6, 6, 50)]
    [InlineData(6, 50, true, 2, 7, 7, 49)]
    public void A_reload_loads_what_the_clip_lacks_from_what_the_reserve_holds(
        int inClip, int reserve, bool fullClip, int levelsGained, int clipSize, int clipAfter, int reserveAfter)
    {
        ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", 6, 0, "EnemyGuard")));
        ReadyRifle(new LevelListData());
        var action = Player.GetComponentInChildren<ShootableAction>()!;
        var clip = (PlayerClip)action.Clip!;
        clip.SetClipRemaining(inClip);
        action.MainAmmo!.AmmoCount = reserve;

        // An upgrade changes the ammo stat, and the clip's size follows it at once.
        if (levelsGained > 0) Fanwick.AddItem(FanwickItemIds.Remington_700, levelsGained);
        Assert.Equal(clipSize, clip.ClipSize);

        clip.ReloadClip(fullClip);

        Assert.Equal((clipAfter, reserveAfter), (clip.ClipRemainingCount, action.MainAmmo.AmmoCount));
    }
    [Fact]
    public void An_empty_clip_names_the_ammo_of_the_main_module_else_of_the_first_module_that_has_one()
    {
        ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", 6, 0, "EnemyGuard")));
        ReadyRifle(new LevelListData());
        var action = Player.GetComponentInChildren<ShootableAction>()!;
        var clip = (PlayerClip)action.Clip!;
        clip.EmptyClip(false);
        Assert.Equal(action.MainAmmo!.ItemDefinition, clip.ItemDefinition);

        var main = action.MainAmmo;
        action.SetModule(new ShootableAmmoModule { ItemDefinition = "" });
        Assert.Equal(main.ItemDefinition, clip.ItemDefinition);
    }
}
