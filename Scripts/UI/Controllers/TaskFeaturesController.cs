using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The home screen's mission panel: the level to play next in the selected city and mode, and the Play
/// button that starts it. Play spends the level's energy when its load starts, and stays locked from the
/// press until then, so a second tap cannot pay for a load that is never made.
/// </summary>
public sealed class TaskFeaturesController : Controller<TaskFeaturesView, TaskFeaturesModel>
{
    public const string PlayAction = "taskfeatures_play";

    private bool _isPlayLocked;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        // Back on the home screen nothing is loading any more.
        _isPlayLocked = false;
        base.Open();
    }

    private NeedCityWeaponPanelController? _needCityWeaponPanel;

    protected override void Initialize()
    {
        base.Initialize();
        // A weapon of an earlier city cannot be upgraded far enough: the message points to this city's weapon.
        _needCityWeaponPanel = view.weaponRequirementMessage?.transform.Mount<NeedCityWeaponPanelController>();
    }

    protected override void AddHandlers()
    {
        BindTap(view.playButton, OnPlayClicked);
        Listen<Action<bool>>(h => view.WeaponMessageShown += h, h => view.WeaponMessageShown -= h, OnWeaponMessageShown);
    }

    private void OnWeaponMessageShown(bool shown)
    {
        var needsCityWeapon = shown && WeaponManager.Instance.CurrentWeapon is { } weapon && weapon.city < PlayerData.City;
        view.weaponRequirementText?.gameObject.SetActive(!needsCityWeapon);
        if (_needCityWeaponPanel is null) return;
        if (needsCityWeapon) _needCityWeaponPanel.Open();
        else if (_needCityWeaponPanel.gameObject.activeSelf) _needCityWeaponPanel.Close();
    }

    public void Setup(LevelContainer level, LevelType mode)
    {
        Model.Set(TaskFeaturesModel.LevelModeKey, mode);
        Model.Set(TaskFeaturesModel.LevelTitleKey, level.title);
        Model.Set(TaskFeaturesModel.EnergyCostKey, level.energy);
        var rewards = LevelManager.Instance.CurrentLevelData?.rewards;
        Model.Set(TaskFeaturesModel.GoldRewardKey, FirstReward(rewards, LevelRewardType.Gold));
        Model.Set(TaskFeaturesModel.MoneyRewardKey, FirstReward(rewards, LevelRewardType.Money));
    }

    public void SetWeaponRequired(bool isWeaponRequired) => Model.Set(TaskFeaturesModel.WeaponRequiredKey, isWeaponRequired);

    public void OnPlayClicked()
    {
        if (_isPlayLocked || LevelLoader.IsLoading) return;
        if (!GameManager.Instance.IsLevelUnlocked(PlayerData.City, PlayerData.LevelMode, PlayerData.Level)) return;
        var cost = Model.Get<int>(TaskFeaturesModel.EnergyCostKey);
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", PlayAction);
        var energy = EnergyManager.Instance;
        if (!energy.IsThereEnoughEnergy(cost))
        {
            Debug.Log("TaskFeaturesController::OnPlayClicked not enough energy");
            UIManager.Instance.OpenNoEnergyPopup();
            return;
        }
        _isPlayLocked = true;
        LevelManager.Instance.LoadLevel(GameManager.Instance.GameConfig.LoadingStartDelayForEnergySpent, () =>
        {
            energy.SpentEnergy(cost);
            _isPlayLocked = false;
        });
        // A load that could not begin will never call back.
        if (!LevelLoader.IsLoading) _isPlayLocked = false;
    }

    private static int FirstReward(List<LevelRewardData>? rewards, LevelRewardType type)
    {
        if (rewards is null) return 0;
        foreach (var reward in rewards)
            if (reward.type == type) return reward.reward;
        return 0;
    }
}
