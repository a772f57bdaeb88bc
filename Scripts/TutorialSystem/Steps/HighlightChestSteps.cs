using Game.UI;

namespace Game;

/// <summary>Points at the gold chest's card of the chests screen; other chests are ignored.</summary>
public sealed class HighlightGoldChestTutorial : HighlightStep<TutorialHighlightGoldChestController>
{
    public const string GoldChestId = "goldchest";

    private GachaScreenController? _gacha;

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
