/*
 * Builds the one UIConfig object that the screens read their look from. Create fills the plain
 * settings in an initializer, then the three lookup tables, using Mode and Look to turn a few
 * style values into an entry. The entries for Win, StoryMode and Common carry extra weight,
 * because UIConfig's getters fall back on them when a key is missing. No state is kept here, so
 * each call returns a new config that can be changed without touching another.
 */
using Engine;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The game's UI configuration: its texts, colours and sprites, all taken from the game's style.</summary>
public static class DefaultUIConfig
{
    private const string Failed = "MISSION FAILED";

    public static UIConfig Create()
    {
        // Made once and used for all three armory button states below, so those states do not
        // differ by sprite.
        var button = PanelSprites.Rounded(UIStyle.Radii.Button);
        var box = PanelSprites.Rounded(UIStyle.Radii.Panel);
        var config = new UIConfig
        {
            backgroundAlpha = 0.85f,
            animationDuration = 0.3f,
            showEase = Ease.OutBack,
            hideEase = Ease.InSine,
            greenButton = PanelSprites.Rounded(UIStyle.Radii.Button, UIStyle.Colors.Buy),
            blueButton = PanelSprites.Rounded(UIStyle.Radii.Button, UIStyle.Colors.Info),
            armorySelectedButton = button,
            armoryEquippedButton = button,
            armoryUnselectedButton = button,
            badgePositiveIcon = StatIcons.Find(StatIcons.BadgePositive),
            badgeNegativeIcon = StatIcons.Find(StatIcons.BadgeNegative),
            continueButtonWaitSeconds = 3f,
        };
        // Win also supplies the texts for a type that has no entry, so a type left out here would
        // announce a completed mission. The null image means these entries bring no picture.
        config.gameOverTypesData[GameOverType.Win] = new GameOverTypeData("MISSION COMPLETE", "Every target is down.", null);
        config.gameOverTypesData[GameOverType.CivilianDied] = new GameOverTypeData(Failed, "A civilian was killed.", null);
        config.gameOverTypesData[GameOverType.PoliceDied] = new GameOverTypeData(Failed, "A police officer was killed.", null);
        config.gameOverTypesData[GameOverType.HostageDied] = new GameOverTypeData(Failed, "A hostage was killed.", null);
        config.gameOverTypesData[GameOverType.PlayerDied] = new GameOverTypeData(Failed, "You were shot down.", null);
        config.gameOverTypesData[GameOverType.TargetEscaped] = new GameOverTypeData(Failed, "The target got away.", null);
        config.gameOverTypesData[GameOverType.AttackNotBlocked] = new GameOverTypeData(Failed, "The attack was not stopped.", null);
        // Order matters: GetModeConfig falls back on index 0, so whichever mode is added first
        // stands in for an unconfigured one.
        config.modeConfigs.Add(LevelType.StoryMode, Mode("STORY", UIStyle.Colors.Accent, MenuIcons.ModeStory));
        config.modeConfigs.Add(LevelType.SpecialOps, Mode("SPECIAL OPS", UIStyle.Colors.Info, MenuIcons.ModeSpecialOps));
        config.modeConfigs.Add(LevelType.MilitaryOps, Mode("MILITARY OPS", UIStyle.Colors.Danger, MenuIcons.ModeMilitaryOps));
        // The rarities share one box sprite and are told apart by frame colour alone.
        config.rarityConfigs[Rarity.Common] = Look(box, UIStyle.Colors.Common);
        config.rarityConfigs[Rarity.Uncommon] = Look(box, UIStyle.Colors.Uncommon);
        config.rarityConfigs[Rarity.Rare] = Look(box, UIStyle.Colors.Rare);
        config.rarityConfigs[Rarity.Epic] = Look(box, UIStyle.Colors.Epic);
        config.rarityConfigs[Rarity.Legendary] = Look(box, UIStyle.Colors.Legendary);
        return config;
    }

    private static LevelModeUIConfig Mode(string name, Color color, string icon) => new() { modeName = name, modeColor = color, modeIcon = MenuIcons.Get(icon) };

    private static RarityUIConfig Look(Engine.UI.Sprite box, Color frame) => new() { cityBox = box, background = box, frameColor = frame };
}
