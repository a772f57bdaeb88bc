using Engine;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>Makes and destroys the copies of screen templates.</summary>
public interface IObjectManager
{
    /// <summary>A copy of the template under the parent; its <typeparamref name="T"/> component, or null.</summary>
    T? Spawn<T>(T template, Transform parent) where T : Component;
    void Dispose<T>(T? instance) where T : EngineObject;
}
