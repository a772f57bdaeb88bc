/*
 * Puts a bad value into one GameConfig field by reflection, then reads it through the property of
 * the same name, which must return the default and log an error naming the key. Writing the
 * default back must make the property return the field's own value.
 */
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>Game configuration values that would turn against the player when broken: each is logged with its key and its default used.</summary>
public sealed class GameConfigRangeTests : FlowWorld
{
    /// <summary>
    /// The bad values cover negatives, a zero, numbers far too large and NaN, which needs its own
    /// cases because ordinary range comparisons with it are false.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameConfig.fillEnergyCoinCost), -300f, 300f)]
    [InlineData(nameof(GameConfig.protectWinStreakCost), -100f, 100f)]
    [InlineData(nameof(GameConfig.coinReward), -1f, 100f)]
    [InlineData(nameof(GameConfig.fillEnergyReward), 5000f, 15f)]
    [InlineData(nameof(GameConfig.passPointsPerWin), -10f, 10f)]
    [InlineData(nameof(GameConfig.levelCountToUnlockSpecialOps), 0f, 5f)]
    [InlineData(nameof(GameConfig.stageEndDelay), float.NaN, 2f)]
    [InlineData(nameof(GameConfig.NPCDamage), -34f, 34f)]
    [InlineData(nameof(GameConfig.enemyDamageMultiplierForBody), float.NaN, 1f)]
    [InlineData(nameof(GameConfig.boosterSlowMotionTime), 1e9f, 10f)]
    [InlineData(nameof(GameConfig.loadingStartDelayForEnergySpent), -1f, 0.2f)]
    [InlineData(nameof(GameConfig.rewardMultiplierIndicatorDuration), float.NaN, 1.5f)]
    public void A_value_outside_its_range_is_logged_with_its_key_and_its_default_used(string key, float bad, float expected)
    {
        var config = new GameConfig();
        var field = typeof(GameConfig).GetField(key)!;
        // Reflection does not convert a boxed float to an int field, so -300f is cast to -300 and
        // boxed as an int first.
        field.SetValue(config, field.FieldType == typeof(int) ? (object)(int)bad : bad);
        // Field and property differ only in letter case; Single fails the test if no property or
        // several match.
        var reader = typeof(GameConfig).GetProperties().Single(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase));

        Assert.Equal(expected, Convert.ToSingle(reader.GetValue(config), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains(Errors, e => e.StartsWith("Config/GameConfig: " + key + " = ", StringComparison.Ordinal) && e.Contains("the default"));

        field.SetValue(config, field.GetValue(new GameConfig()));
        Assert.Equal(Convert.ToSingle(field.GetValue(config), System.Globalization.CultureInfo.InvariantCulture), Convert.ToSingle(reader.GetValue(config), System.Globalization.CultureInfo.InvariantCulture));
    }
}
