/*
 * Holds no values, because each end slot keeps its own model.
 */
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassSingleRewardLoopModel : BaseModel;
