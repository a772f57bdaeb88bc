using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The owned quantity a currency counter shows.</summary>
public sealed class CurrencyPanelModel : BaseModel
{
    public const string ValueKey = "Value";

    protected override void Initialize() => Set(ValueKey, 0);
}
