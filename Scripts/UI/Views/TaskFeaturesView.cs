/*
 * Draws the mission panel from its model and from global player and game state. The title, mode,
 * reward and energy handlers write to the widgets, and a title or weapon change also runs
 * CanBePlay, which picks one of four outcomes and hands it to ShowPlayArea. Level, mode and city
 * come from PlayerData rather than the model, so a change there is drawn when a bound key next
 * fires.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The mission panel's look: level number and title, the mode's colour and icon, the reward line, and the
/// Play area, which shows Play or the one message that says why the level cannot be played.
/// </summary>
public sealed class TaskFeaturesView : EmptyView<TaskFeaturesModel>
{
    public const string LockedLevelFormat = "Complete Story Level {0} to unlock this Spec Ops mission.";

    public Text? titleT;
    public Text? rewardT;
    public Text? playButtonT;
    public Text? lockedLevelText;
    public Button? playButton;
    public Image? line;
    public Image? modeIcon;
    public GameObject? lockedLevelMessage;
    public GameObject? weaponRequirementMessage;
    public GameObject? allLevelPlayedMessage;

    /// <summary>
    /// Each reward keeps its own fragment, so a change to one rebuilds the line without losing the
    /// other.
    /// </summary>
    private string _moneyReward = "";
    private string _goldReward = "";

    protected override void AddHandlers()
    {
        Bind(TaskFeaturesModel.LevelTitleKey, OnLevelTitleChanged);
        Bind(TaskFeaturesModel.LevelModeKey, OnLevelModeChanged);
        Bind(TaskFeaturesModel.MoneyRewardKey, OnMoneyRewardChanged);
        Bind(TaskFeaturesModel.GoldRewardKey, OnGoldRewardChanged);
        Bind(TaskFeaturesModel.EnergyCostKey, OnEnergyCostChanged);
        Bind(TaskFeaturesModel.WeaponRequiredKey, OnWeaponRequiredChanged);
    }

    private void OnLevelTitleChanged(bool init, string value)
    {
        // The number shown stops at the length of the mode's level list: level 57 with a list of
        // 50 shows 50.
        var shown = Math.Min(PlayerData.Level, (ulong)LevelManager.Instance.GetLevelOrderListCount(PlayerData.LevelMode));
        if (titleT is not null) titleT.text = string.Format(CultureInfo.CurrentCulture, "{0}. {1}", shown, Texts.Get(value));
        CanBePlay();
    }

    private void OnLevelModeChanged(bool init, LevelType mode)
    {
        var look = UIManager.Instance.Config.GetModeConfig(mode);
        if (line is not null) line.color = look.modeColor;
        if (modeIcon is null) return;
        modeIcon.color = look.modeColor;
        modeIcon.sprite = look.modeIcon;
    }

    private void OnMoneyRewardChanged(bool init, int amount)
    {
        // Zero or less gives an empty fragment, so the icon is dropped along with the number.
        _moneyReward = amount > 0 ? "<sprite name=money>" + Texts.Amount(amount) : "";
        UpdateRewardText();
    }

    private void OnGoldRewardChanged(bool init, int amount)
    {
        _goldReward = amount > 0 ? "<sprite name=gold>" + Texts.Amount(amount) : "";
        UpdateRewardText();
    }

    private void UpdateRewardText()
    {
        if (rewardT is not null) rewardT.text = Texts.Get("REWARD") + _moneyReward + _goldReward;
    }

    private void OnEnergyCostChanged(bool init, int value)
    {
        playButton?.gameObject.SetActive(true);
        if (playButtonT is not null) playButtonT.text = Texts.Get("PLAY") + string.Format(CultureInfo.CurrentCulture, "<sprite name=energy>{0}", value);
    }

    private void OnWeaponRequiredChanged(bool init, bool value) => CanBePlay();

    /// <summary>Shows Play or the message of the first reason the level cannot be played.</summary>
    private void CanBePlay()
    {
        // The order of the checks decides the message: test mode skips them all, a locked level
        // wins over having no playable level left, and the weapon comes last, counting just for
        // modes listed in lockedLevelTypes.
        var game = GameManager.Instance;
        if (PlayerData.LevelTestMode) ShowPlayArea(play: true);
        else if (!game.IsLevelUnlocked(PlayerData.City, PlayerData.LevelMode, PlayerData.Level))
        {
            // The level named is a product: player level 3 with a configured count of 5 asks for
            // story level 15.
            ShowPlayArea(locked: true);
            if (lockedLevelText is not null)
                lockedLevelText.text = Texts.Format(LockedLevelFormat,
                    (long)PlayerData.Level * game.GameConfig.LevelCountToUnlockSpecialOps);
        }
        else if (!game.IsThereAnyPlayableLevelExist()) ShowPlayArea(allPlayed: true);
        else if (game.GameConfig.lockedLevelTypes.Contains(PlayerData.LevelMode) && Model.Get<bool>(TaskFeaturesModel.WeaponRequiredKey))
            ShowPlayArea(weapon: true);
        else ShowPlayArea(play: true);
    }

    /// <summary>
    /// Callers name the one part to show; the others default to false and are switched off by the
    /// same call, so an earlier message cannot linger.
    /// </summary>
    private void ShowPlayArea(bool play = false, bool locked = false, bool allPlayed = false, bool weapon = false)
    {
        playButton?.gameObject.SetActive(play);
        lockedLevelMessage?.SetActive(locked);
        allLevelPlayedMessage?.SetActive(allPlayed);
        weaponRequirementMessage?.SetActive(weapon);
        // Raised after the widgets are set, and with false too, so a listener also learns when the
        // weapon message goes away.
        WeaponMessageShown?.Invoke(weapon);
    }

    /// <summary>Raised with whether the weapon message is the one shown, each time the Play area is decided.</summary>
    public event Action<bool>? WeaponMessageShown;

    /// <summary>The message's own text, hidden while a panel in the message tells more.</summary>
    public Text? weaponRequirementText;
}
