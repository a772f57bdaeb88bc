using Engine;
using KorvessaGames.IsmeretModule;

namespace Game;

/// <summary>Plays one sound of the audio module whenever its object is enabled; a looped one stops when it is disabled.</summary>
public sealed class IsmeretPlayer : MonoBehaviour
{
    public string soundId = "";
    public bool loop;

    private Action? m_stopAction;

    /// <summary>The sound of the next play.</summary>
    public void SetSoundID(string id) => soundId = id;

    protected override void OnEnable()
    {
        if (loop) Ismeret.PlayLoopedAudio(soundId, transform.position, transform.rotation, null, out m_stopAction);
        else Ismeret.PlaySingleAudio(soundId, null);
    }

    protected override void OnDisable()
    {
        if (loop) StopAction.Run(ref m_stopAction);
    }
}
