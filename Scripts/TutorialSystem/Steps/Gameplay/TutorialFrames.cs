using Engine;

namespace Game;

/// <summary>The tutorial steps' frame waits, hosted by the tutorial manager, which outlives every scene load.</summary>
internal static class TutorialFrames
{
    /// <summary>Completes on the first frame at which <paramref name="condition"/> holds, tested once a frame; at once when it holds now.</summary>
    public static async Task WaitUntil(Func<bool> condition)
    {
        while (!condition()) await EngineTask.NextFrame(TutorialManager.Instance);
    }
}
