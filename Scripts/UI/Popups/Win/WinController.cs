using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The popup of a won level. The game manager has paid the level before it opens; the popup counts the
/// money up box by box, shows the won chest and offers more money for a rewarded video (by a moving
/// multiplier in some segments). Continue, or a watched video, flies the coins to the top bar and goes
/// back to the menu, where the chest flies to the chests tab. The game manager has counted the win into the streak.
/// </summary>
public class WinController : PopupController<WinView, WinModel>
{
    public const string ContinueAction = "win_continue";
    public const string RewardedAction = "win_rewarded_video";
    public const string RewardedAdTag = "claim_multiplier_win_page";
    private const int FlyTimeoutMilliseconds = 10000;

    /// <summary>The score boxes in display order; template data.</summary>
    public List<ScoreBoxData> scoreBoxesData = new();
    private int _multiplier = 1;
    private readonly Dictionary<string, object> m_eventParams = new();

    public override PopupType PopupType => PopupType.Win;

    /// <summary>Raised at the end of the open sequence.</summary>
    public event Action? OnOpen;

    /// <summary>The multiplier the bar shows while it runs; 1 otherwise.</summary>
    public int Multiplier => _multiplier;

    /// <summary>One score kind's box: its label and icon, and the box mounted for it.</summary>
    public sealed class ScoreBoxData
    {
        public LevelScoreTypes type;
        public string title = "";
        public Sprite? icon;
        public WinScoreBoxController? Controller;
    }

    protected override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < scoreBoxesData.Count; i++)
        {
            var entry = scoreBoxesData[i];
            entry.Controller = view.scoreBoxesContainer?.Mount<WinScoreBoxController>();
            entry.Controller?.Setup(entry.type, entry.title, entry.icon, view.statsShowDelay * (i + 1));
        }
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Listen<OnOpenBeginEvent>(h => view.OnOpenBegin += h, h => view.OnOpenBegin -= h, OnOpenBegin);
        OnTap(view.continueButton, OnContinueClicked);
        OnTap(view.adWatchButton, OnRewardedClicked);
        if (view.rewardMultiplierBehaviour is { } multiplier)
            Listen<Action<int>>(h => multiplier.IndicatorChanged += h, h => multiplier.IndicatorChanged -= h, RewardMultiplierIndicatorChanged);
    }

    public override void Open() => _ = OpenSequence();

    public override void Close()
    {
        view.MoneyAnimator?.UpdateValue(0);
        foreach (var entry in scoreBoxesData) entry.Controller?.Close();
        base.Close();
        if (view.money is not null) UIManager.Instance.SetCurrencyPanelUpdateMode(view.money, false);
    }

    public void SetViewInteraction(bool interactable) => PopupInput.Set(view.group, interactable);

    /// <summary>Pays the won money times <paramref name="rewardMultiply"/> (the base is paid already) and flies it.</summary>
    public async Task ClaimReward(int rewardMultiply) => await FlyEarned(PayMultiplied(rewardMultiply));

    /// <summary>Pays what the multiplier adds to the won money (the base was paid with the win) and shows it; the money shown.</summary>
    private int PayMultiplied(int rewardMultiply)
    {
        var baseMoney = Model.Get<int>(WinModel.Money);
        var earned = (int)Math.Clamp((long)baseMoney * rewardMultiply, 0, int.MaxValue);
        if (rewardMultiply == 1) return earned;
        Model.Set(WinModel.Money, earned);
        view.MoneyAnimator?.UpdateValue(earned);
        Fanwick.AddItem(FanwickItemIds.Money, earned - baseMoney);
        return earned;
    }

    private async Task FlyEarned(int earned)
    {
        if (view.money is not null) await FlyCurrency(view.money, earned, view.moneyFlyObjectMultiplier, StartPoint(view.moneyStartPoint), FlyTimeoutMilliseconds);
    }

    /// <summary>Flies coins for <paramref name="earnAmount"/>; true when they landed before the time-out.</summary>
    public async Task<bool> FlyCurrency(Currency currency, int earnAmount, float flyObjectMultiplier, Vector3 startPosition, int timeoutMilliseconds)
    {
        if (earnAmount <= 0) return false;
        var count = Math.Clamp((int)MathF.Floor(flyObjectMultiplier * earnAmount), 0, view.maxFlyObject);
        var landed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        UIManager.Instance.FlyCurrency(currency, count, startPosition, true, true, null, () => landed.TrySetResult(true));
        if (landed.Task.IsCompleted) return true;
        // The time-out settles the same task: Task.WhenAny would resume through a worker thread, frames late on a busy machine.
        _ = TimeOut(landed, timeoutMilliseconds / 1000f);
        return await landed.Task;
    }

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        view.MoneyAnimator?.UpdateValue(Model.Get<int>(WinModel.Money));
        view.PlayChest();
        StartCoroutine(view.ShowContinueButton());
    }

    private async Task OpenSequence()
    {
        // The level number of the win: the game manager raises it right after this popup is asked for.
        var wonLevel = PlayerData.Level;
        base.Open();
        m_eventParams.Clear();
        view.continueButton?.gameObject.SetActive(false);
        view.adWatchButton?.gameObject.SetActive(false);
        var manager = UIManager.Instance;
        if (!manager.IsWinInterstitialShown)
        {
            Debug.Log("ShowInterstitialVideo :: WinController::Open");
            manager.IsWinInterstitialShown = true;
            await AdsManager.ShowInterstitialVideo();
        }
        foreach (var entry in scoreBoxesData)
        {
            if (entry.Controller is null) continue;
            entry.Controller.Open();
            GameManager.Instance.GetScoreAndReward(entry.type, out var score, out _);
            m_eventParams[entry.type.ToString()] = score;
        }
        if (view.adWatchButtonT is not null) view.adWatchButtonT.text = WinView.Multiplied(2);
        _multiplier = 1;
        view.rewardMultiplierBehaviour?.gameObject.SetActive(false);
        _ = view.SetX2ButtonVisibility(PlayerData.ShowRewardedButton, wonLevel);
        Model.Set(WinModel.Money, GameManager.Instance.MoneyReward);
        Model.Set(WinModel.ChestReward, WonChest(GameManager.Instance.ChestReward));
        if (view.money is not null) manager.SetCurrencyPanelUpdateMode(view.money, true);
        manager.OpenTopPanel();
        OnOpen?.Invoke();
    }

    private static ChestItem? WonChest(KorvessaGames.GachaModule.GachaReward reward) =>
        reward.rewardId != KorvessaGames.GachaModule.GachaReward.NoneId && reward.rewards is [{ item: ChestItem chest }, ..] ? chest : null;

    private void OnOpenBegin() => view.FreezeChest();

    private void RewardMultiplierIndicatorChanged(int value)
    {
        _multiplier = value;
        if (view.adWatchButtonT is not null) view.adWatchButtonT.text = WinView.Multiplied(value);
    }

    private async Task OnContinueClicked()
    {
        // The claim ends in the menu load: no second claim.
        HoldInput();
        if (Model.Get(WinModel.ChestReward) is ChestItem chest) m_eventParams["chest_reward"] = chest.id;
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", ContinueAction, m_eventParams);
        await ClaimReward(1);
        LoadMenu();
    }

    private async Task OnRewardedClicked()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", RewardedAction, new Dictionary<string, object>());
        view.rewardMultiplierBehaviour?.PauseIndicator();
        Debug.Log("WinController::OnRewardedVideo");
        var multiplier = 2;
        var earned = 0;
        var watched = await RewardedGrant.Watch(RewardedAdTag, () =>
        {
            HoldInput();
            multiplier = view.IndicatorShown ? _multiplier : 2;
            earned = PayMultiplied(multiplier);
        });
        if (!watched)
        {
            Debug.Log("WinController::OnRewardedVideo Reward Not Claimed!");
            return;
        }
        await FlyEarned(earned);
        Debug.Log("WinController::OnRewardedVideo Reward Claimed!");
        m_eventParams["item_name"] = "win_page_claim_multiplier";
        m_eventParams["item_id"] = "none";
        m_eventParams["offer_type"] = "none";
        m_eventParams["ad_tag"] = RewardedAdTag;
        m_eventParams["multiplier"] = multiplier;
        if (Model.Get(WinModel.ChestReward) is ChestItem chest) m_eventParams["chest_reward"] = chest.id;
        AnalyticsManager.SendFirebaseCustomEvent(ShopManager.PurchaseEventPrefix + RewardedVideoPayment.TypeName, m_eventParams);
        LoadMenu();
    }

    private async Task TimeOut(TaskCompletionSource<bool> landed, float seconds)
    {
        try
        {
            await EngineTask.Delay(this, seconds, realtime: true);
        }
        catch (OperationCanceledException)
        {
            // The popup went away first: the coins count as not landed, as at the time-out.
        }
        landed.TrySetResult(false);
    }

    private void LoadMenu() => LevelManager.Instance.LoadMenu(0f, Close, null, FlyChest);

    private void FlyChest()
    {
        if (Model.Get(WinModel.ChestReward) is not ChestItem chest) return;
        UIManager.Instance.FlyToTab(Style.IconSprites.Find(chest.FlyTexture), 1, chest.FlyParticleSize, StartPoint(view.chestRewardAnimation), TabTypes.Gacha, null, null);
    }

    private static Vector3 StartPoint(RectTransform? rect) => rect is null ? Vector3.Zero : new Vector3(rect.CanvasPoint(), 0f);
}
