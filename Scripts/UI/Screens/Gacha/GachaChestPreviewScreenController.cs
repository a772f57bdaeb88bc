using KorvessaGames.QuenmarkCore;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>
/// The preview of one chest kind: its picture, its city and a card for every reward its next opening may give, the
/// rarest first. Open starts the opening screen; back returns to the chests tab.
/// </summary>
public sealed class GachaChestPreviewScreenController : Controller<GachaChestPreviewScreenView, GachaChestPreviewScreenModel>
{
    /// <summary>Rewards lighter than this get no card.</summary>
    public const float ShownWeight = 0.0001f;

    public RectTransform? rewardCardsContainer;

    /// <summary>Runs after the opening started; the open-chest tutorial step attaches to it.</summary>
    public Action? OnOpenClicked;

    private readonly List<GachaRewardCardController> m_rewardCards = [];

    /// <summary>The tab screen to bring back; set by the tab screen.</summary>
    public GachaScreenController? GachaScreenController { get; set; }

    public IReadOnlyList<GachaRewardCardController> RewardCards => m_rewardCards;

    protected override void AddHandlers()
    {
        BindTap(view.openButton, OnOpenButtonClicked);
        BindTap(view.backButton, OnBackButtonClicked);
    }

    public void Open(ChestItem chest)
    {
        Model.Set(GachaChestPreviewScreenModel.Chest, chest);
        Model.Set(GachaChestPreviewScreenModel.ChestCity, GachaInventoryManager.GetCityOfChest(chest) + 1);
        Open();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        GenerateCards();
        base.Open();
    }

    public override void Close()
    {
        foreach (var card in m_rewardCards) card.Close();
        base.Close();
    }

    public void OnOpenButtonClicked()
    {
        if (Model.Get(GachaChestPreviewScreenModel.Chest) is not ChestItem chest) return;
        Close();
        AnalyticsManager.SendFirebaseUIEvent("button_click", "gachachestpreview_" + chest.id + "_open");
        UIManager.Instance.ChestOpenScreenController?.OpenChest(chest);
        GachaScreenController?.Open();
        OnOpenClicked?.Invoke();
    }

    public void OnBackButtonClicked()
    {
        Close();
        if (Model.Get(GachaChestPreviewScreenModel.Chest) is ChestItem chest)
            AnalyticsManager.SendFirebaseUIEvent("button_click", "gachachestpreview_" + chest.id + "_back");
        GachaScreenController?.Open();
    }

    private void GenerateCards()
    {
        if (Model.Get(GachaChestPreviewScreenModel.Chest) is not ChestItem chest || rewardCardsContainer is null) return;
        var pool = GachaInventoryManager.GetLargestActivePool(chest);
        if (pool is null) return;
        var shown = pool.rewards.FindAll(static reward => MathF.Abs(reward.weight) > ShownWeight);
        // A stable sort, rarest first: equal rarities keep the pool's order.
        var ordered = shown.OrderByDescending(static reward => reward.rarity).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            if (m_rewardCards.Count < i + 1)
            {
                if (rewardCardsContainer.Mount<GachaRewardCardController>() is not { } mounted) return;
                m_rewardCards.Add(mounted);
            }
            m_rewardCards[i].SetReward(ordered[i]);
            m_rewardCards[i].Open();
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(rewardCardsContainer);
    }
}
