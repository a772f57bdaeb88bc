/*
 * Defines string keys for the three lines and gives each a non-null starting text in Initialize,
 * so a read before the level's own lines are set finds a string.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level's briefing, target and intel lines.</summary>
public sealed class DescriptionPopupModel : BaseModel
{
    public static readonly ModelKey<string> DescriptionKey = new("Description");
    public static readonly ModelKey<string> TargetKey = new("Target");
    public static readonly ModelKey<string> IntelKey = new("Intel");

    protected override void Initialize()
    {
        Set(DescriptionKey, "Description");
        Set(TargetKey, "Target");
        Set(IntelKey, "Intel");
    }
}
