using Engine.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The look the game's screens share: popup animation settings, the per-mode and per-rarity looks, the
/// game-over texts, button sprites, badge icons and how long result popups wait before their buttons.
/// Every lookup falls back to a configured entry, so a missing one never leaves a screen without a look.
/// </summary>
public sealed class UIConfig
{
    public Dictionary<GameOverType, GameOverTypeData> gameOverTypesData = new();
    /// <summary>Ordered: a mode without a look shows the first one configured.</summary>
    public OrderedDictionary<LevelType, LevelModeUIConfig> modeConfigs = new();
    public Dictionary<Rarity, RarityUIConfig> rarityConfigs = new();
    public float backgroundAlpha = 0.85f;
    public float animationDuration = 0.3f;
    public Ease showEase = Ease.OutBack;
    public Ease hideEase = Ease.InSine;
    public Sprite? greenButton;
    public Sprite? blueButton;
    public Sprite? armorySelectedButton;
    public Sprite? armoryEquippedButton;
    public Sprite? armoryUnselectedButton;
    public Sprite? badgeNegativeIcon;
    public Sprite? badgePositiveIcon;
    public float continueButtonWaitSeconds = 3f;

    /// <summary>The type's texts, else those of <see cref="GameOverType.Win"/>.</summary>
    public GameOverTypeData GetGameOverData(GameOverType type)
    {
        if (gameOverTypesData.TryGetValue(type, out var data)) return data;
        if (gameOverTypesData.TryGetValue(GameOverType.Win, out var win)) return win;
        this.Error("No game-over texts are configured; " + type + " shows none.");
        return new GameOverTypeData("", "", null);
    }

    /// <summary>The mode's look, else the first configured mode's, with a warning.</summary>
    public LevelModeUIConfig GetModeConfig(LevelType mode)
    {
        if (modeConfigs.TryGetValue(mode, out var config)) return config;
        if (modeConfigs.Count > 0)
        {
            var (first, look) = modeConfigs.GetAt(0);
            this.Warn("No UI look is configured for mode " + mode + "; showing the one of " + first + ".");
            return look;
        }
        this.Error("No mode looks are configured; " + mode + " shows a blank one.");
        return new LevelModeUIConfig();
    }

    /// <summary>The rarity's look, else that of <see cref="Rarity.Common"/>.</summary>
    public RarityUIConfig GetRarityConfig(Rarity rarity)
    {
        if (rarityConfigs.TryGetValue(rarity, out var config)) return config;
        if (rarityConfigs.TryGetValue(Rarity.Common, out var common)) return common;
        this.Error("No rarity looks are configured; " + rarity + " shows a blank one.");
        return new RarityUIConfig();
    }
}
