using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// How far the win streak has come towards its next reward: five steps, count/target and the reward's two
/// items. On the home screen it also plays a due reward: grants it, flies it out and starts the bar again.
/// </summary>
public sealed class WinStreakBarController : Controller<WinStreakBarView, WinStreakBarModel>
{
    public const int StepCount = 5;
    private const float RewardCoinsPerGold = 0.2f;

    private WinStreakBarMaskController? m_winStreakBarMaskController;

    /// <summary>The reward counts are drawn black instead of white; set by the owner before each opening.</summary>
    public bool MakeRewardTextBlack;

    protected override void Initialize()
    {
        base.Initialize();
        Debug.Log("Initialized WinStreakBarController");
        m_winStreakBarMaskController = UIManager.Instance.GetScreenContainer()?.Mount<WinStreakBarMaskController>();
    }

    protected override void AddHandlers() { }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        SetupData();
        base.Open();
    }

    /// <summary>The fill of a streak count: a fifth per win, full on every fifth.</summary>
    public static float StepFill(int count)
    {
        if (count <= 0) return 0f;
        var step = count % StepCount;
        return (step == 0 ? StepCount : step) / (float)StepCount;
    }

    /// <summary>Shows the current streak at once.</summary>
    public void SetupData()
    {
        var next = GameManager.Instance.GetNextWinStreakData(0);
        if (next is null) return;
        var count = PlayerData.WinStreakCount;
        SetText(count, next);
        SetFill(PlayerData.LastLevelWinStreakRewardGiven == count ? 0f : StepFill(count));
        ShowRewards(next);
        var color = MakeRewardTextBlack ? Color.black : Color.white;
        if (view.firstRewardText is not null) view.firstRewardText.color = color;
        if (view.secondRewardText is not null) view.secondRewardText.color = color;
    }

    /// <summary>Moves the bar to the streak's fill; a paid reward's count empties it and punches the text.</summary>
    public async Task FillTheBarAsync(float duration, int additionCount)
    {
        var count = PlayerData.WinStreakCount;
        var given = PlayerData.LastLevelWinStreakRewardGiven == count;
        var next = GameManager.Instance.GetNextWinStreakData(additionCount);
        var end = count == 0 || given ? 0f : StepFill(count);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StartCoroutine(Fill(duration, end, next, done));
        await done.Task;
        if (given) PunchText(next);
    }

    /// <summary>The fill animation to the streak's own step, without the paid-reward handling.</summary>
    public Coroutine FillTheBar(float duration) =>
        StartCoroutine(Fill(duration, StepFill(PlayerData.WinStreakCount), GameManager.Instance.GetNextWinStreakData(0), null));

    /// <summary>Grants, flies and restarts the bar when the streak has reached a reward not yet given.</summary>
    public async Task ExecuteStreakAnimationIfNeeded()
    {
        var gameManager = GameManager.Instance;
        var next = gameManager.GetNextWinStreakData(0);
        var count = PlayerData.WinStreakCount;
        if (next is null || count != next.levelCount || PlayerData.LastLevelWinStreakRewardGiven >= next.levelCount) return;

        view.maskPanel?.SetActive(true);
        m_winStreakBarMaskController?.Open();
        gameManager.WinStreakProcess();

        var flights = new List<Task>(2);
        if (next.rewards.Count > 0 && gameManager.GetWinStreakReward(next.rewards[0].rewardType) is Currency currency)
        {
            var landed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var coins = (int)(next.rewards[0].rewardCount * RewardCoinsPerGold);
            UIManager.Instance.FlyCurrency(currency, coins, StartOf(view.secondRewardImage), false, true, null, () => landed.TrySetResult());
            flights.Add(landed.Task);
        }
        if (next.rewards.Count > 1 && gameManager.GetWinStreakReward(next.rewards[1].rewardType) is Booster booster)
        {
            var landed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            UIManager.Instance.FlyToTab(IconSprites.Find(booster.FlyTexture), next.rewards[1].rewardCount, booster.FlyParticleSize,
                StartOf(view.firstRewardImage), TabTypes.Armory, null, () => landed.TrySetResult());
            flights.Add(landed.Task);
        }
        // One by one: Task.WhenAll over these would resume through a worker thread, frames late on a busy machine.
        foreach (var flight in flights) await flight;
        await FillTheBarAsync(0.5f, 1);
        await EngineTask.Delay(this, 1f, realtime: true);
        m_winStreakBarMaskController?.Close();
        view.maskPanel?.SetActive(false);
    }

    /// <summary>Developer operation: ends the streak.</summary>
    public void ResetWinStreak()
    {
        PlayerData.WinStreakCount = 0;
        FillTheBar(1f);
    }

    /// <summary>Developer operation: one more win in the streak.</summary>
    public void IncreaseWinStreak()
    {
        PlayerData.WinStreakCount += 1;
        FillTheBar(1f);
    }

    private IEnumerator Fill(float duration, float end, WinStreakRewardListData? next, TaskCompletionSource? done)
    {
        var start = view.progressBarImage?.fillAmount ?? 0f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // Real time: the bar also moves while a level is frozen under the popups.
            elapsed += Time.unscaledDeltaTime;
            SetFill(start + (end - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
        SetFill(end);
        if (next is not null) SetText(PlayerData.WinStreakCount, next);
        done?.TrySetResult();
    }

    private void PunchText(WinStreakRewardListData? next)
    {
        if (view.winStreakText is null) return;
        var text = view.winStreakText.transform;
        Tweens.Sequence()
            .Append(text.ScaleTo(1.5f, 0.75f))
            .Append(text.ScaleTo(1f, 0.5f))
            .OnComplete(() =>
            {
                if (next is not null) ShowRewards(next);
            });
    }

    private void ShowRewards(WinStreakRewardListData next)
    {
        var gameManager = GameManager.Instance;
        if (next.rewards.Count > 1) ShowSlot(view.firstRewardImage, view.firstRewardText, gameManager.GetWinStreakReward(next.rewards[1].rewardType), next.rewards[1].rewardCount);
        if (next.rewards.Count > 0) ShowSlot(view.secondRewardImage, view.secondRewardText, gameManager.GetWinStreakReward(next.rewards[0].rewardType), next.rewards[0].rewardCount);
    }

    private static void ShowSlot(Image? image, Text? text, GameItem? item, int count)
    {
        if (image is not null)
        {
            image.sprite = IconSprites.Find(item?.icon);
            // An item without a drawn icon shows its count alone rather than a blank square.
            image.enabled = image.sprite is not null;
        }
        if (text is not null) text.text = Texts.Amount(count);
    }

    private void SetText(int count, WinStreakRewardListData next)
    {
        if (view.winStreakText is not null) view.winStreakText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, next.levelCount);
    }

    private void SetFill(float fill)
    {
        if (view.progressBarImage is not null) view.progressBarImage.fillAmount = fill;
    }

    private static Vector3 StartOf(Graphic? graphic) =>
        graphic is null ? Vector3.Zero : new Vector3(graphic.rectTransform.CanvasPoint(), 0f);
}
