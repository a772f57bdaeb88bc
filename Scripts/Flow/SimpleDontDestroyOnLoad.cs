using Engine;

namespace Game;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class SimpleDontDestroyOnLoad : MonoBehaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
