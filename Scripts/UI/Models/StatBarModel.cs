using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A stat row drawn as bars: the selected weapon's top value and the spread of every weapon's values.</summary>
public sealed class StatBarModel : StatModel
{
    public static readonly ModelKey<float> LocalMaxValueKey = new("LocalMaxValue");
    public static readonly ModelKey<float> GlobalMaxValueKey = new("GlobalMaxValue");
    public static readonly ModelKey<float> GlobalMinValueKey = new("GlobalMinValue");

    protected override void Initialize()
    {
        base.Initialize();
        Set(LocalMaxValueKey, 50f);
        Set(GlobalMaxValueKey, 100f);
        Set(GlobalMinValueKey, 0f);
    }
}
