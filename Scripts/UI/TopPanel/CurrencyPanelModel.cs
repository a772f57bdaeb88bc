using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The owned quantity a currency counter shows.</summary>
public sealed class CurrencyPanelModel : BaseModel
{
    public static readonly ModelKey<int> ValueKey = new("Value");

    protected override void Initialize() => Set(ValueKey, 0);
}
