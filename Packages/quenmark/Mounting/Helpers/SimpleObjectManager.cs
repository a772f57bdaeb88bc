using Engine;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>Copies with the engine, keeping the template's local placement under the parent, and destroys whole objects.</summary>
public sealed class SimpleObjectManager : IObjectManager
{
    public T? Spawn<T>(T template, Transform parent) where T : Component => EngineObject.Instantiate(template, parent);

    /// <summary>A component goes with its object; the engine completes the destruction at the end of the frame.</summary>
    public void Dispose<T>(T? instance) where T : EngineObject
    {
        if (!instance)
        {
            Debug.LogError("Object reference is not set to an instance of an object: instance is null");
            return;
        }
        EngineObject.Destroy(instance is Component component ? component.gameObject : instance);
    }
}
