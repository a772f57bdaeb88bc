using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

public sealed class UIConfigTests : ShellWorld
{
    /// <summary>
    /// Left incomplete on purpose, so the tests can ask for entries that are missing. SpecialOps is
    /// added before StoryMode, which makes it the first configured mode and so the fallback.
    /// </summary>
    private static UIConfig Configured()
    {
        var config = new UIConfig();
        config.gameOverTypesData[GameOverType.Win] = new GameOverTypeData("won", "", null);
        config.gameOverTypesData[GameOverType.PlayerDied] = new GameOverTypeData("shot", "", null);
        config.modeConfigs.Add(LevelType.SpecialOps, new LevelModeUIConfig { modeName = "special" });
        config.modeConfigs.Add(LevelType.StoryMode, new LevelModeUIConfig { modeName = "story" });
        config.rarityConfigs[Rarity.Common] = new RarityUIConfig { frameColor = Color.gray };
        config.rarityConfigs[Rarity.Epic] = new RarityUIConfig { frameColor = Color.red };
        return config;
    }

    [Fact]
    public void Each_lookup_gives_its_entry_and_falls_back_when_there_is_none()
    {
        var config = Configured();

        Assert.Equal("shot", config.GetGameOverData(GameOverType.PlayerDied).title);
        // TargetEscaped has no entry, so the Win entry answers.
        Assert.Equal("won", config.GetGameOverData(GameOverType.TargetEscaped).title);
        Assert.Equal("story", config.GetModeConfig(LevelType.StoryMode).Name);
        Assert.Equal(Color.red, config.GetRarityConfig(Rarity.Epic).FrameColor);
        // Legendary has no entry, so it takes the grey of Common and not the red of Epic.
        Assert.Equal(Color.gray, config.GetRarityConfig(Rarity.Legendary).FrameColor);
        // Falling back is silent for game over types and rarities; only a missing mode warns.
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_mode_without_a_look_shows_the_first_configured_one_with_a_warning()
    {
        var look = Configured().GetModeConfig(LevelType.MilitaryOps);

        Assert.Equal("special", look.Name);
        Assert.Contains(Warnings(), w => w.Contains("No UI look is configured for mode MilitaryOps"));
    }

    [Fact]
    public void An_empty_configuration_gives_blank_looks_with_errors()
    {
        var config = new UIConfig();

        Assert.Equal("", config.GetGameOverData(GameOverType.Win).title);
        Assert.Equal("", config.GetModeConfig(LevelType.StoryMode).Name);
        Assert.Equal(Color.white, config.GetRarityConfig(Rarity.Rare).FrameColor);
        // One error for each of the three lookups above, so every kind of empty table reports
        // itself.
        Assert.Equal(3, LinesOf(LogType.Error).Length);
    }

    [Fact]
    public void The_game_configures_every_game_over_type_mode_and_rarity()
    {
        var config = DefaultUIConfig.Create();

        // Walking the enums makes this fail as soon as a value is added without an entry in the
        // default configuration.
        Assert.All(Enum.GetValues<GameOverType>(), type => Assert.True(config.gameOverTypesData.ContainsKey(type)));
        Assert.All(Enum.GetValues<LevelType>(), mode => Assert.True(config.modeConfigs.ContainsKey(mode)));
        Assert.All(Enum.GetValues<Rarity>(), rarity => Assert.True(config.rarityConfigs.ContainsKey(rarity)));
    }

    [Fact]
    public void Popups_keep_the_animation_settings_they_were_given_at_start()
    {
        BuildShell();
        var duration = Manager.Config.animationDuration;

        // Changed after the shell is built, so the popups must go on using the value they took at
        // start.
        Manager.Config.animationDuration = duration * 4f;

        Assert.Equal(duration, Popups.DisplayConfig.animationDuration);
    }
}
