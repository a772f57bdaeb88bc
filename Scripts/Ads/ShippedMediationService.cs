using KorvessaGames.TamberloModule.Services.Applovin;

namespace Game;

/// <summary>
/// Names the mediation service the game ships with. An assembly nothing names is never loaded, and the service
/// registers itself from a load hook inside it.
/// </summary>
internal static class ShippedMediationService
{
    internal static readonly Type Type = typeof(ApplovinMediationService);
}
