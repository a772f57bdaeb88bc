using Engine;

namespace Game;

/// <summary>Runs one tutorial and reports when it has completed.</summary>
public sealed class TutorialExecutor : Behaviour
{
    public event Action<Tutorial>? OnTutorialComplete;

    public void RunTutorial(Tutorial tutorial)
    {
        // Listening first: a tutorial whose steps all finish inside PlayStep completes during Play.
        tutorial.OnCompleted += CompleteTutorial;
        tutorial.Play();
    }

    public void CompleteTutorial(Tutorial tutorial)
    {
        tutorial.OnCompleted -= CompleteTutorial;
        OnTutorialComplete?.Invoke(tutorial);
    }
}
