using Engine;

namespace KorvessaGames.ObjectPoolUtility;

/// <summary>A source of reusable scene objects.</summary>
public interface ISceneObjectPool
{
    int CountInactive { get; }
    GameObject Get();
    PooledSceneObject Get(out GameObject v);
    void Release(GameObject element);
    void Clear();
}
