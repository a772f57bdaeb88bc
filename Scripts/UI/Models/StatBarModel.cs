namespace Game.UI;

/// <summary>A stat row drawn as bars: the selected weapon's top value and the spread of every weapon's values.</summary>
public sealed class StatBarModel : StatModel
{
    public const string LocalMaxValueKey = "LocalMaxValue";
    public const string GlobalMaxValueKey = "GlobalMaxValue";
    public const string GlobalMinValueKey = "GlobalMinValue";

    protected override void Initialize()
    {
        base.Initialize();
        Set(LocalMaxValueKey, 50f);
        Set(GlobalMaxValueKey, 100f);
        Set(GlobalMinValueKey, 0f);
    }
}
