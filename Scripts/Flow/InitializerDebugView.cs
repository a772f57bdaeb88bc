using Engine;

namespace Game;

/// <summary>A component with no behaviour of its own, for scenes that place it.</summary>
public sealed class InitializerDebugView : MonoBehaviour;
