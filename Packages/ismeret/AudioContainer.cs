using KorvessaGames.Orlisk;

namespace KorvessaGames.IsmeretModule;

/// <summary>The kept-alive object under which the audio module pools its sources.</summary>
public sealed class AudioContainer : SingletonBehaviour<AudioContainer>
{
}
