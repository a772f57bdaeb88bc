/*
 * Holds the season pass state that OfferPlacementsController writes and OfferPlacementsView binds
 * to, starting with the button hidden, no alert dot and zero time left.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class OfferPlacementsModel : BaseModel
{
    public static readonly ModelKey<bool> PassVisibilityKey = new("PassVisibility");
    public static readonly ModelKey<bool> PassNotificationKey = new("PassNotification");
    public static readonly ModelKey<TimeSpan> PassRemainingTimeKey = new("PassRemainingTime");

    protected override void Initialize()
    {
        Set(PassVisibilityKey, false);
        Set(PassNotificationKey, false);
        Set(PassRemainingTimeKey, TimeSpan.Zero);
    }
}
