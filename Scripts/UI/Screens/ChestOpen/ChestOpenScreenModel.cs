/*
 * Holds the reward the chest opening screen shows; it stays null until one is set.
 */
using KorvessaGames.GachaModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class ChestOpenScreenModel : BaseModel
{
    public static readonly ModelKey<GachaReward?> Reward = new("Reward");

    protected override void Initialize() => Set(Reward, null);
}
