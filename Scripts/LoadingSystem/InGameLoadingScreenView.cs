using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Game.UI;

namespace Game;

/// <summary>The loading screen's level part: the bar panel, and the level's details with Play for a loading tutorial.</summary>
public sealed class InGameLoadingScreenView : EmptyView<InGameLoadingModel>
{
    public Button? playButton;
    public GameObject? loadingBarPanel;
    public GameObject? levelDetailsPanel;
    public Text? descriptionText;
    public Text? targetText;
    public Text? intelText;

    protected override void AddHandlers() { }
    /// <summary>Swaps the bar for the level's description, target and intel.</summary>
    public void ShowLevelDetails(string? description, string? target, string? intel)
    {
        if (descriptionText is not null) descriptionText.text = Texts.Get(description ?? "");
        if (targetText is not null) targetText.text = Texts.Get(target ?? "");
        if (intelText is not null) intelText.text = Texts.Get(intel ?? "");
        loadingBarPanel?.SetActive(false);
        levelDetailsPanel?.SetActive(true);
    }
}
