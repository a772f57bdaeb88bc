namespace Game.UI;

/// <summary>A stat row against a level's requirement: whether the weapon falls short of it.</summary>
public sealed class StatRequirementModel : StatModel
{
    public const string UpdateRequiredKey = "UpdateRequired";

    protected override void Initialize()
    {
        base.Initialize();
        Set(UpdateRequiredKey, false);
    }
}
