using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level's briefing, target and intel lines.</summary>
public sealed class DescriptionPopupModel : BaseModel
{
    public const string DescriptionKey = "Description";
    public const string TargetKey = "Target";
    public const string IntelKey = "Intel";

    protected override void Initialize()
    {
        Set(DescriptionKey, "Description");
        Set(TargetKey, "Target");
        Set(IntelKey, "Intel");
    }
}
