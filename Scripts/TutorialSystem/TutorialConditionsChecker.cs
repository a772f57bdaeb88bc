using Engine;

namespace Game;

/// <summary>Holds the tutorials by type, in registration order, and picks the next one to play.</summary>
public sealed class TutorialConditionsChecker : Behaviour
{
    // Kept in registration order; nothing is ever removed, so a nested walk never sees the map change.
    private readonly Dictionary<TutorialType, Tutorial> _tutorials = [];
    private readonly List<Tutorial> _order = [];

    public event Action<Tutorial>? OnSuitableTutorialReceived;

    /// <summary>Registers tutorials; the first of a type wins.</summary>
    public void LoadTutorialConditions(List<Tutorial> tutorials)
    {
        for (var i = 0; i < tutorials.Count; i++)
        {
            if (!_tutorials.TryAdd(tutorials[i].Type, tutorials[i])) continue;
            _order.Add(tutorials[i]);
        }
    }

    /// <summary>Completes silently those whose completion conditions hold and offers the first whose start conditions hold.</summary>
    public void DisplayTutorialIfNeeded(LoadingType loadingType)
    {
        for (var i = 0; i < _order.Count; i++)
        {
            var tutorial = _order[i];
            if (tutorial.IsCompleted) continue;
            if (tutorial.IsCompletionConditionsMet())
            {
                tutorial.TryCompleteTutorial();
                continue;
            }
            if (!tutorial.IsConditionsMet()) continue;
            Debug.Log($"[TutorialConditionsChecker] {tutorial.Type} ready to play!");
            OnSuitableTutorialReceived?.Invoke(tutorial);
            return;
        }
    }
}
