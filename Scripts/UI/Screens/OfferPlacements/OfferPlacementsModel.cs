using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class OfferPlacementsModel : BaseModel
{
    public const string PassVisibilityKey = "PassVisibility";
    public const string PassNotificationKey = "PassNotification";
    public const string PassRemainingTimeKey = "PassRemainingTime";

    protected override void Initialize()
    {
        Set(PassVisibilityKey, false);
        Set(PassNotificationKey, false);
        Set(PassRemainingTimeKey, TimeSpan.Zero);
    }
}
