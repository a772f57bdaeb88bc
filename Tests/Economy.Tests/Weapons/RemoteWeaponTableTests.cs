/*
 * Passes remote JSON weapon tables to WeaponData.ApplyRemoteAllWeaponData and checks the returned
 * flag, the logged error and which table stays in use. The constructor loads the item database
 * first, because weapon names are checked against it. Bad tables pair one valid Remington entry
 * with one broken entry, so a refusal shows that a single bad weapon turns down the whole table.
 */
using Game;
using KorvessaGames.FanwickModule;

namespace Economy.Tests;

/// <summary>Remote weapon tables that read well but mean nothing playable: each is refused whole, naming its field.</summary>
public sealed class RemoteWeaponTableTests : EconomyTest
{
    /// <summary>
    /// Two levels of seven numbers each: damage, zoom, stability, ammo, reload time, payment kind,
    /// price. Level 0 has kind -1 and so no payment; level 1 costs 300 of kind 0, money.
    /// </summary>
    private const string Good = "\"remington_700\": [10,4,30,5,2.5,-1,0, 12,4.2,32,5,2.4,0,300]";

    public RemoteWeaponTableTests() => ItemDatabase.Load();

    [Theory]
    [InlineData("\"no_such_rifle\": [10,4,30,5,2.5,-1,0]", "weapon 'no_such_rifle' is not a weapon of the item database")]
    [InlineData("\"barrett_m82\": []", "weapon 'barrett_m82' levels is 0, outside 1 to 100")]
    [InlineData("\"barrett_m82\": [10,4,30,5,0,-1,0]", "weapon 'barrett_m82' level 0.ReloadTime is 0, outside 0.05 to 60")]
    [InlineData("\"barrett_m82\": [10,4,30,-5,2,-1,0]", "weapon 'barrett_m82' level 0.Ammo is -5, outside 1 to 1000")]
    [InlineData("\"barrett_m82\": [-10,4,30,5,2,-1,0]", "weapon 'barrett_m82' level 0.Damage is -10, outside 0 to 10000")]
    [InlineData("\"barrett_m82\": [10,4,30,5,2,0,-300]", "weapon 'barrett_m82' level 0.price is -300, outside 0 to 10000000")]
    [InlineData("\"barrett_m82\": [10,4,30,5,2,7,300]", "Weapon 'barrett_m82' level 0: payment kind 7 is not one of -1 (none), 0 (money) or 1 (gold)")]
    public void A_remote_weapon_value_out_of_meaning_is_refused_with_its_field_and_the_table_in_use_stays(string weapon, string field)
    {
        var data = new WeaponData();
        var inUse = data.allWeaponData;

        Assert.False(data.ApplyRemoteAllWeaponData("[{" + Good + ", " + weapon + "}]"));

        // Same instance, not just equal content: a refused table must not be swapped in or merged,
        // even though its Remington entry was valid.
        Assert.Same(inUse, data.allWeaponData);
        Assert.Contains(ErrorLines(), e => e.Contains(field));
    }

    [Fact]
    public void A_weapon_name_of_ten_megabytes_is_refused_and_shown_cut()
    {
        // 10 × 1024 × 1024 is the 10485760 quoted in the message. The error must stay under 400
        // characters, so the name itself can't be logged in full.
        var name = new string('x', 10 * 1024 * 1024);
        var data = new WeaponData();

        Assert.False(data.ApplyRemoteAllWeaponData("[{" + Good + ", \"" + name + "\": [10,4,30,5,2,-1,0]}]"));

        var error = Assert.Single(ErrorLines(), e => e.Contains("characters long"));
        Assert.Contains("is 10485760 characters long, more than 64", error);
        Assert.True(error.Length < 400);
    }

    [Fact]
    public void A_good_remote_table_replaces_the_one_in_use_and_the_shipped_one_passes()
    {
        var data = new WeaponData();
        Assert.True(data.ApplyRemoteAllWeaponData("[{" + Good + "}]"));
        // Fourteen numbers at seven per level make two levels.
        Assert.Equal(2, data.allWeaponData[0].AllWeaponData["remington_700"].WeaponUpgradeDatas.Count);

        Assert.True(Engine.Resources.Load<WeaponData>(WeaponData.ResourcePath)!.Check());
        Assert.Empty(ErrorLines());
    }
}
