using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class ChestOpenScreenModel : BaseModel
{
    public const string Reward = "Reward";

    protected override void Initialize() => Set(Reward, null);
}
