using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The mask over the screens while a streak reward plays.</summary>
public sealed class WinStreakBarMaskView : EmptyView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
