/*
 * Binds nothing, since its model has no values and the slots draw themselves.
 */
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassSingleRewardLoopView : EmptyView<PassSingleRewardLoopModel>
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
