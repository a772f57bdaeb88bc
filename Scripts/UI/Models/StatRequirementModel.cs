using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A stat row against a level's requirement: whether the weapon falls short of it.</summary>
public sealed class StatRequirementModel : StatModel
{
    public static readonly ModelKey<bool> UpdateRequiredKey = new("UpdateRequired");

    protected override void Initialize()
    {
        base.Initialize();
        Set(UpdateRequiredKey, false);
    }
}
