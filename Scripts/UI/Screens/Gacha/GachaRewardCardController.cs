/*
 * Puts one reward into a card's model and switches the card's object on and off with opening and
 * closing.
 */
using KorvessaGames.GachaModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One reward card of a chest's preview.</summary>
public sealed class GachaRewardCardController : Controller<GachaRewardCardView, GachaRewardCardModel>
{
    protected override void AddHandlers() { }

    public void SetReward(GachaReward reward) => Model.Set(GachaRewardCardModel.Reward, reward);

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        // The object stays in existence, so the preview can fill and open it again.
        gameObject.SetActive(false);
    }
}
