using Game.UI;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>
/// Points at the gold chest's card of the chests screen; other chests are ignored. A player without a key is given
/// one first, so the lesson opens the chest its dialogue promised instead of selling keys.
/// </summary>
public sealed class HighlightGoldChestTutorial : HighlightStep<TutorialHighlightGoldChestController>
{
    public const string GoldChestId = "goldchest";

    private GachaScreenController? _gacha;

    protected override void SetUp()
    {
        if (Fanwick.GetOwnedQuantity(FanwickItemIds.Key) == 0) Fanwick.AddItem(FanwickItemIds.Key, 1);
    }

    protected override void Subscribe()
    {
        _gacha = UIManager.Instance.TabsController?.GetGachaScreenController();
        if (_gacha is not null) _gacha.OnChestButtonClicked += OnChestButtonClicked;
    }

    private void OnChestButtonClicked(ChestItem chest)
    {
        if (chest.id != GoldChestId) return;
        if (_gacha is not null) _gacha.OnChestButtonClicked -= OnChestButtonClicked;
        _gacha = null;
        _ = CompleteStep();
    }
}

/// <summary>Points at the open button of the chest preview.</summary>
public sealed class HighlightOpenChestTutorial : HighlightStep<TutorialHighlightOpenChestController>
{
    private GachaChestPreviewScreenController? _preview;

    protected override void Subscribe()
    {
        _preview = UIManager.Instance.TabsController?.GetGachaScreenController()?.ChestPreviewScreen;
        if (_preview is not null) _preview.OnOpenClicked += OnOpenClicked;
    }

    private void OnOpenClicked()
    {
        if (_preview is not null) _preview.OnOpenClicked -= OnOpenClicked;
        _preview = null;
        _ = CompleteStep();
    }
}
