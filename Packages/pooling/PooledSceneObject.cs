using Engine;

namespace KorvessaGames.ObjectPoolUtility;

/// <summary>Hands a pooled object back to its pool when disposed, so a <c>using</c> block returns it.</summary>
public readonly struct PooledSceneObject : IDisposable
{
    private readonly GameObject m_ToReturn;
    private readonly ISceneObjectPool m_Pool;

    internal PooledSceneObject(GameObject value, ISceneObjectPool pool)
    {
        m_ToReturn = value;
        m_Pool = pool;
    }

    // A default handle holds nothing to return.
    public void Dispose() => m_Pool?.Release(m_ToReturn);
}
