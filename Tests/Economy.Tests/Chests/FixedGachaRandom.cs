using KorvessaGames.GachaModule;

namespace Economy.Tests.Chests;

/// <summary>Answers every roll with one chosen number, to land a roll exactly on an edge.</summary>
internal sealed class FixedGachaRandom(float value) : IGachaRandom
{
    public float Range(float min, float max) => value;
}
