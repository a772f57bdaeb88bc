/*
 * Names ad events; the fronts send Shown and Watched through TamberloUtility.
 */
namespace KorvessaGames.TamberloModule;

public enum AdAction
{
    Unknown = 0,
    Loaded = 1,
    Shown = 2,
    Watched = 3,
    Aborted = 4,
    Clicked = 5,
    Requested = 6,
}
