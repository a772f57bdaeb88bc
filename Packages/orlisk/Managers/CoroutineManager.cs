namespace KorvessaGames.Orlisk.Managers;

/// <summary>The host of routines for code that is not a component.</summary>
public sealed class CoroutineManager : SingletonBehaviour<CoroutineManager>
{
}
