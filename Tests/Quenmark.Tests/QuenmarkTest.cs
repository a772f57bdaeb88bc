using Engine;

namespace Quenmark.Tests;

[CollectionDefinition("Quenmark", DisableParallelization = true)]
public sealed class QuenmarkCollection;

/// <summary>A fresh world on a fake clock at 60 frames a second, with the console captured.</summary>
[Collection("Quenmark")]
public abstract class QuenmarkTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly EngineLoop Loop;
    private readonly List<(LogType type, string line)> _logged = new();

    protected QuenmarkTest()
    {
        Domain.Reset();
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => _logged.Add((type, line));
        Loop = new EngineLoop(new FakeClock());
        Loop.RunFrames(1);
    }

    protected void RunFrames(int frames) => Loop.RunFrames(frames, Frame);

    protected void RunFor(float seconds) => Loop.RunFor(seconds, Frame);

    protected IEnumerable<string> Errors => _logged.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.line);

    /// <summary>A UI object in the scene, under <paramref name="parent"/> when given.</summary>
    protected static GameObject NewUI(string name, Transform? parent = null, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public void Dispose()
    {
        Domain.Reset();
        GC.SuppressFinalize(this);
    }
}
