/*
 * Defines the observable state of the chest screens: key and chest counts, the previewed chest
 * with its city, and a card's reward. Controllers write these keys and the views bind to them.
 */
using KorvessaGames.GachaModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class GachaScreenModel : BaseModel
{
    public static readonly ModelKey<int> KeyCount = new("KeyCount");

    protected override void Initialize() => Set(KeyCount, 0);
}

public sealed class GachaChestButtonModel : BaseModel
{
    public static readonly ModelKey<int> ChestCount = new("ChestCount");

    protected override void Initialize() => Set(ChestCount, 0);
}

public sealed class GachaChestPreviewScreenModel : BaseModel
{
    public static readonly ModelKey<ChestItem?> Chest = new("Chest");
    /// <summary>
    /// Counted from one: the preview stores the city's index plus 1, and 0 stands until then.
    /// </summary>
    public static readonly ModelKey<int> ChestCity = new("ChestCity");

    protected override void Initialize()
    {
        Set(Chest, null);
        Set(ChestCity, 0);
    }
}

public sealed class GachaRewardCardModel : BaseModel
{
    public static readonly ModelKey<GachaReward?> Reward = new("Reward");

    protected override void Initialize() => Set(Reward, null);
}
