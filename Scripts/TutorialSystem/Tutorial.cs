using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// A typed, ordered sequence of steps with start and completion conditions. Only the type's done flag
/// survives a restart: an unfinished tutorial starts again from its first step.
/// </summary>
public sealed class Tutorial
{
    public string tutorialName = "";
    public TutorialType tutorialType;
    public List<StepBase> tutorialSteps = [];
    public Condition[] conditions = [];
    public Condition[] completionConditions = [];

    public TutorialType Type => tutorialType;
    public bool IsCompleted { get; private set; }
    public int LastStep { get; private set; }

    /// <summary>Raised once, when the tutorial completes.</summary>
    public event Action<Tutorial>? OnCompleted;

    /// <summary>Resets for this run; a tutorial already done by its completion conditions (or with nothing to do) completes here.</summary>
    public void Initialize()
    {
        LastStep = 0;
        IsCompleted = LoadTutorialData();
        TryCompleteTutorial();
    }

    public void Play()
    {
        if (tutorialSteps.Count == 0) return;
        var step = tutorialSteps[LastStep];
        step.OnCompleted += IterateTutorial;
        step.PlayStep();
    }

    public void IterateTutorial()
    {
        tutorialSteps[LastStep].OnCompleted -= IterateTutorial;
        LastStep++;
        if (LastStep < tutorialSteps.Count) Play();
        else TryCompleteTutorial();
    }

    public void TryCompleteTutorial()
    {
        if (IsCompleted || !IsCompletionConditionsMet()) return;
        SaveTutorialData();
        IsCompleted = true;
        OnCompleted?.Invoke(this);
    }

    public bool IsConditionsMet() => Condition.AllMet(conditions);

    public bool IsCompletionConditionsMet() =>
        completionConditions.Length == 0 ? LastStep >= tutorialSteps.Count : Condition.AllMet(completionConditions);

    public bool LoadTutorialData() => tutorialType.FlagKey() is { } key && PlayerDataManager.Get(key, false);

    public void SaveTutorialData()
    {
        if (tutorialType.FlagKey() is { } key) PlayerDataManager.Set(key, true);
    }
}
