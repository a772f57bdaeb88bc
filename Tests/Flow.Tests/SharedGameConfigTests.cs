/*
 * Checks that GameManager, PlayerDataManager and GameConfig.Current hand out the same config
 * object, both when one is registered after earlier reads and when loading yields none.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>Every system reads the one game config: the one registered last, or one shared set of defaults.</summary>
public sealed class SharedGameConfigTests : FlowWorld
{
    [Fact]
    public void A_config_registered_after_an_earlier_read_is_the_one_every_reader_sees()
    {
        UseGameConfig(new GameConfig { coinReward = 11 });
        // These reads come first so that a reader holding on to its first config would fail the
        // Same checks below.
        _ = GameManager.Instance.GameConfig;
        _ = PlayerDataManager.Config;

        var later = new GameConfig { coinReward = 22 };
        UseGameConfig(later);

        Assert.Same(later, GameManager.Instance.GameConfig);
        Assert.Same(later, PlayerDataManager.Config);
        Assert.Same(later, GameConfig.Current);
    }

    [Fact]
    public void Without_an_asset_every_reader_shares_one_set_of_defaults_and_the_error_is_logged_once()
    {
        // The factory yields null, so the readers below must fall back to defaults, and their
        // three reads together may log the error only once.
        Resources.Register("Config/GameConfig", static () => null!);

        var first = GameManager.Instance.GameConfig;

        Assert.Same(first, PlayerDataManager.Config);
        Assert.Same(first, GameConfig.Current);
        Assert.Equal(new GameConfig().coinReward, first.coinReward);
        Assert.Single(TakeLoggerTexts(nameof(GameConfig), LogType.Error), "The GameConfig asset is missing or unreadable; the defaults apply.");
    }
}
