global using Xunit;
using Engine;
using Platform.Tweening;
using TestSupport;

namespace Tweening.Tests;

[CollectionDefinition("Tweens", DisableParallelization = true)]
public sealed class TweenCollection;

/// <summary>A fresh world on a fake clock at 60 frames a second, after a first frame.</summary>
[Collection("Tweens")]
public abstract class TweenTest : EngineWorldTest
{
    protected const float Frame = SixtiethOfASecond;

    protected TweenTest()
    {
        Loop.RunFrames(1);
    }

    /// <summary>The value the <see cref="Linear"/> tweens move.</summary>
    protected float Value;

    protected ValueTween<float> Linear(float end, float duration) =>
        Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);
}
