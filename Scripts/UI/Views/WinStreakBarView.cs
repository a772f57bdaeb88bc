using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The streak's count/target text, its five-step bar and the next reward's two items.</summary>
public sealed class WinStreakBarView : EmptyView<WinStreakBarModel>
{
    public Text? winStreakText;
    public Image? progressBarImage;
    public Image? firstRewardImage;
    public Text? firstRewardText;
    public Image? secondRewardImage;
    public Text? secondRewardText;
    public GameObject? maskPanel;

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
