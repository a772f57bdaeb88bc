/*
 * Reads and writes weapon tables through Newtonsoft.Json and checks the flat form, in which each
 * weapon name maps to one array with seven numbers per level. Most tests go through Read, which
 * deserializes a bare table and lets converter errors surface as exceptions. The last theory goes
 * through WeaponData instead, where the table is wrapped in an array and a failure comes back as
 * false.
 */
using Game;
using Newtonsoft.Json;

namespace Economy.Tests;

/// <summary>The weapon table's compact form: seven numbers per level, integer fields truncated, the error text.</summary>
public sealed class WeaponDataConverterTests
{
    private static WeaponUpgradeDataDict Read(string json) => JsonConvert.DeserializeObject<WeaponUpgradeDataDict>(json)!;

    [Fact]
    public void Fourteen_numbers_are_two_levels_with_truncated_integers_and_a_payment_per_kind()
    {
        var table = Read("""{ "rifle": [10, 1.2, 30, 12.9, 2.5, -1, 0,   12, 1.3, 35, 13, 2.2, 1.7, 250.8], "none": [] }""");

        var levels = table.AllWeaponData["rifle"].WeaponUpgradeDatas;
        Assert.Equal(2, levels.Count);
        // Ammo is an integer field, so 12.9 is cut to 12 and not rounded to 13.
        Assert.Equal((10f, 1.2f, 30f, 12, 2.5f), Stats(levels[0].LevelStats));
        // Kind -1 still gives the level one payment entry; it is the Payment inside that is null.
        Assert.Null(Assert.Single(levels[0].Payments).Payment);
        // Kind and price are truncated too: 1.7 becomes 1, which is gold, and 250.8 becomes 250.
        Assert.Equal((GoldPayment.TypeName, 250), Price(Assert.Single(levels[1].Payments).Payment));
        Assert.Empty(table.AllWeaponData["none"].WeaponUpgradeDatas);
    }

    [Theory]
    [InlineData("[1,2,3,4,5,6,7,8,9,10,11,12,13]", "Invalid data length for weapon 'rifle'. Expected a multiple of 7, but got 13.")]
    [InlineData("[1,2,3,4,5,6,\"x\"]", "Weapon 'rifle' element 6 is not a number.")]
    [InlineData("[1,2,3,4,NaN,0,0]", "Weapon 'rifle' element 4 is not a finite number.")]
    public void A_table_that_cannot_stand_fails_as_a_whole(string levels, string message)
    {
        // The valid "first" entry shows that one bad weapon fails the whole read. Element numbers
        // in the messages count from 0 within the weapon's own array, so the seventh value is
        // element 6.
        var error = Assert.Throws<JsonSerializationException>(() => Read("{ \"first\": [1,2,3,4,5,0,100], \"rifle\": " + levels + " }"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void What_the_writer_writes_reads_back_and_a_payment_of_another_kind_comes_back_empty()
    {
        // Three levels cover the payment cases: no payment at all, money, and a rewarded video,
        // which the compact form has no kind for.
        var table = new WeaponUpgradeDataDict();
        table.AllWeaponData["rifle"] = new WeaponUpgradeList
        {
            WeaponUpgradeDatas =
            {
                new WeaponUpgradeData { LevelStats = new WeaponLevelData { Damage = 9.5f, Zoom = 1.1f, Stability = 20f, Ammo = 5, ReloadTime = 3f } },
                new WeaponUpgradeData { LevelStats = new WeaponLevelData { Damage = 11f }, Payments = [new ItemPayment { Payment = new MoneyPayment { Price = 300 } }] },
                new WeaponUpgradeData { Payments = [new ItemPayment { Payment = new RewardedVideoPayment { Price = 5 } }] },
            },
        };

        var json = JsonConvert.SerializeObject(table);
        var back = Read(json).AllWeaponData["rifle"].WeaponUpgradeDatas;

        // Levels 0 and 2 both end in -1,0, so the video's price of 5 is lost in writing. Levels
        // that set no reload time write 10.0, the default of WeaponLevelData checked below.
        Assert.Equal("""{"rifle":[9.5,1.1,20.0,5,3.0,-1,0,11.0,0.0,0.0,0,10.0,0,300,0.0,0.0,0.0,0,10.0,-1,0]}""", json);
        Assert.Equal((9.5f, 1.1f, 20f, 5, 3f), Stats(back[0].LevelStats));
        Assert.Equal((MoneyPayment.TypeName, 300), Price(back[1].Payments[0].Payment));
        Assert.Null(back[2].Payments[0].Payment);
        Assert.Equal(10f, new WeaponLevelData().ReloadTime);
    }

    [Theory]
    [InlineData("[{ \"rifle\": [1,2,3,4,5,6] }]")]
    [InlineData("[{ \"rifle\": [1,2,3,4,5,0,Infinity] }]")]
    [InlineData("[]")]
    [InlineData("not json")]
    public void A_remote_table_that_fails_its_checks_leaves_the_bundled_one(string json)
    {
        var data = new WeaponData();
        var bundled = data.allWeaponData;

        Assert.False(data.ApplyRemoteAllWeaponData(json));
        Assert.Same(bundled, data.allWeaponData);
    }

    private static (float, float, float, int, float) Stats(WeaponLevelData s) => (s.Damage, s.Zoom, s.Stability, s.Ammo, s.ReloadTime);

    /// <summary>
    /// The payment must not be null here; levels without one are checked with Assert.Null instead.
    /// </summary>
    private static (string type, int price) Price(PaymentBase? payment) => (payment!.PaymentType, payment.Price);
}
