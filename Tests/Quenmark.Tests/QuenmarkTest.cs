using Engine;
using TestSupport;

namespace Quenmark.Tests;

[CollectionDefinition("Quenmark", DisableParallelization = true)]
public sealed class QuenmarkCollection;

/// <summary>A fresh world on a fake clock at 60 frames a second, after a first frame.</summary>
[Collection("Quenmark")]
public abstract class QuenmarkTest : EngineWorldTest
{
    protected const float Frame = SixtiethOfASecond;

    protected QuenmarkTest()
    {
        Loop.RunFrames(1);
    }

    /// <summary>A UI object in the scene, under <paramref name="parent"/> when given.</summary>
    protected static GameObject NewUI(string name, Transform? parent = null, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    }
}
