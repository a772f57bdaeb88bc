using Engine;

namespace Platform.CharacterController;

/// <summary>A full-screen item overlay (a rifle's scope) shown for one character; decorations beside it follow that character.</summary>
public sealed class FullScreenItemUIMonitor : MonoBehaviour
{
    public GameObject? Character { get; set; }
}
