/*
 * Holds the kind of notice to show, starting at None, for which the view keeps the notice roots
 * inactive.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>Which notice the info toast shows.</summary>
public sealed class InGameInfoModel : PopupModel
{
    public static readonly ModelKey<InGameInfoType> InGameInfo = new("InGameInfo");

    protected override void Initialize()
    {
        base.Initialize();
        Set(InGameInfo, InGameInfoType.None);
    }
}
