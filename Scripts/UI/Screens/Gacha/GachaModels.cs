using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class GachaScreenModel : BaseModel
{
    public const string KeyCount = "KeyCount";

    protected override void Initialize() => Set(KeyCount, 0);
}

public sealed class GachaChestButtonModel : BaseModel
{
    public const string ChestCount = "ChestCount";

    protected override void Initialize() => Set(ChestCount, 0);
}

public sealed class GachaChestPreviewScreenModel : BaseModel
{
    public const string Chest = "Chest";
    public const string ChestCity = "ChestCity";

    protected override void Initialize()
    {
        Set(Chest, null);
        Set(ChestCity, 0);
    }
}

public sealed class GachaRewardCardModel : BaseModel
{
    public const string Reward = "Reward";

    protected override void Initialize() => Set(Reward, null);
}
