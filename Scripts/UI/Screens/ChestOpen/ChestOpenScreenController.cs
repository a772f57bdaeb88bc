using KorvessaGames.GachaModule;
using KorvessaGames.QuenmarkCore;
using Platform.SkeletalAnimation;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// Opens one chest at once (roll, grants, key spent), then plays it: the chest idles, bursts open, and at its open
/// event the reward is revealed. Claiming closes the screen, after telling of any gold given for rewards already
/// held at their cap. Closing early loses nothing: everything was settled when the chest was opened.
/// </summary>
public sealed class ChestOpenScreenController : Controller<ChestOpenScreenView, ChestOpenScreenModel>
{
    public ChestItem? defaultChest;
    public string idleAnimation = ChestGraphic.IdleAnimation;
    public string openAnimation = ChestGraphic.OpenAnimation;
    public string openEvent = ChestGraphic.OpenEvent;
    public float idleDuration = 0.5f;

    private ChestItem? m_targetChest;
    private int m_exchangeReward;
    private Tween? _openDelay;

    public int ExchangeReward => m_exchangeReward;

    protected override void AddHandlers()
    {
        BindTap(view.claimButton, OnClaimButtonClicked);
        if (view.chestSkeleton is { } skeleton)
            Listen<TrackEntryEventDelegate>(h => skeleton.AnimationState.Event += h, h => skeleton.AnimationState.Event -= h, OnChestEvent);
    }

    protected override void RemoveHandlers()
    {
        _openDelay?.Kill();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        _openDelay?.Kill();
        base.Close();
    }

    public void OpenChest(ChestItem? chest)
    {
        Open();
        m_targetChest = chest ?? defaultChest;
        // A chest that cannot be opened keeps everything; the chest inventory has logged why.
        if (m_targetChest is null || !GachaInventoryManager.OpenChest(m_targetChest, out var reward, out m_exchangeReward))
        {
            Close();
            return;
        }
        Model.Set(ChestOpenScreenModel.Reward, reward);
        if (view.chestSkeleton is not { } skeleton) return;
        skeleton.Skin = m_targetChest.chestSkin;
        skeleton.AnimationState.SetAnimation(0, idleAnimation, true);
        _openDelay?.Kill();
        _openDelay = Tweens.DelayedCall(idleDuration, () => skeleton.AnimationState.SetAnimation(0, openAnimation, false));
    }

    public void OnChestEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == openEvent) view.PlayRewardAnimation();
    }

    public void OnClaimButtonClicked()
    {
        if (Model.Get(ChestOpenScreenModel.Reward) is GachaReward reward)
        {
            if (m_exchangeReward > 0) PopupsManager.Instance.RewardExchangePopupController?.Open(m_exchangeReward);
            AnalyticsManager.SendFirebaseUIEvent("button_click", "chestopenscreen_claim", new Dictionary<string, object>
            {
                ["chest_item"] = m_targetChest?.id ?? "",
                ["gacha_reward"] = reward.rewardName,
            });
        }
        Close();
    }
}
