global using Xunit;
using Engine;
using Platform.Tweening;

namespace Tweening.Tests;

[CollectionDefinition("Tweens", DisableParallelization = true)]
public sealed class TweenCollection;

/// <summary>A fresh world on a fake clock at 60 frames a second, with the console captured.</summary>
[Collection("Tweens")]
public abstract class TweenTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly EngineLoop Loop;
    protected readonly List<(LogType type, string line)> Logged = new();

    protected TweenTest()
    {
        Domain.Reset();
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => Logged.Add((type, line));
        Loop = new EngineLoop(new FakeClock());
        Loop.RunFrames(1);
    }

    /// <summary>The value the <see cref="Linear"/> tweens move.</summary>
    protected float Value;

    protected ValueTween<float> Linear(float end, float duration) =>
        Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    protected void RunFrames(int frames) => Loop.RunFrames(frames, Frame);

    protected IEnumerable<string> Errors => Logged.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.line);

    public void Dispose()
    {
        Domain.Reset();
        GC.SuppressFinalize(this);
    }
}
