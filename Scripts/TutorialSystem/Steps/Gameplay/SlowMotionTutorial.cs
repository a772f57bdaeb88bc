/*
 * Waits in an unawaited task for the player to scope in, then leaves the lesson to two events:
 * slow motion being used, and the loading screen closing on the menu. Both lead to the
 * CompleteStep override, which detaches the handlers, hides the pointer and records the stage. The
 * early exits in PlayAsync call base.CompleteStep instead, so the owner still moves on but the
 * stage stays unrecorded.
 */
using Engine;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Teaches the slow-motion booster in a level: once the player is in the scope it grants a few boosters, unlocks
/// the button and points at it, and completes when slow motion is used in the scope or the player leaves the level.
/// </summary>
public sealed class SlowMotionTutorial : StepBase
{
    public const int GrantedBoosters = 3;

    private BoosterMenuController? _boosterMenu;

    public override void PlayStep() => _ = PlayAsync();

    private async Task PlayAsync()
    {
        Debug.Log("[SlowMotionTutorial]::PlayStep!");
        if (GameManager.Instance.InputController is not { } input)
        {
            Debug.LogError("[SlowMotionTutorial]::PlayStep Error - inputController is null");
            await base.CompleteStep();
            return;
        }
        if (input.boosterMenuController is not { } boosterMenu)
        {
            Debug.LogError("[SlowMotionTutorial]::PlayStep Error - boosterController is null");
            await base.CompleteStep();
            return;
        }
        // Leaving the level ends this wait just as scoping in does, so the check below tells the
        // two apart; without it, boosters would be granted to a player who is no longer in a
        // level.
        await TutorialFrames.WaitUntil(static () => !GameManager.Instance.IsUserInGame || IsInScope);
        if (!GameManager.Instance.IsUserInGame)
        {
            Debug.LogWarning("[SlowMotionTutorial]::PlayStep Warning - Step not completed!");
            await base.CompleteStep();
            return;
        }
        _boosterMenu = boosterMenu;
        LevelLoader.OnLoadingSceneClosed += OnLoadingSceneClosed;
        boosterMenu.OnSlowMotionActivated += OnSlowMotionActivated;
        // The override does not run on this exit, so both handlers are taken off by hand before
        // the base completion.
        if (boosterMenu.slowMotionBooster is not { } booster)
        {
            LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;
            boosterMenu.OnSlowMotionActivated -= OnSlowMotionActivated;
            _boosterMenu = null;
            Debug.LogError("[SlowMotionTutorial]::PlayStep Error - boosterController.slowMotionBooster is null");
            await base.CompleteStep();
            return;
        }
        Fanwick.AddItem(booster.id, GrantedBoosters);
        PlayerData.IsSlowMotionUnlocked = true;
        boosterMenu.ValidateSlowMotionVisibility();
        boosterMenu.SetTutorialVisibility(true);
    }

    protected override async Task CompleteStep()
    {
        Debug.Log("[SlowMotionTutorial]::CompleteStep!");
        LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;
        // The booster menu may already be destroyed when the player has left for the menu, so it
        // is touched only while alive. The loader's static event is detached either way, or it
        // would keep calling this step.
        if (_boosterMenu.IsAlive())
        {
            _boosterMenu!.OnSlowMotionActivated -= OnSlowMotionActivated;
            _boosterMenu.SetTutorialVisibility(false);
        }
        _boosterMenu = null;
        PlayerData.SlowMotionTutorialStage1 = true;
        await base.CompleteStep();
    }

    private static bool IsInScope => GameStateManager.Instance.UserInGameState == UserInGameState.Scope;

    private void OnSlowMotionActivated()
    {
        // Use outside the scope leaves the handler attached, so a later use in the scope still
        // completes the step.
        if (!IsInScope) return;
        Debug.Log("[SlowMotionTutorial]::OnSlowMotionActivated - CompleteStep!");
        _ = CompleteStep();
    }

    private void OnLoadingSceneClosed(LoadingType loadingType)
    {
        if (loadingType != LoadingType.LoadMenu) return;
        Debug.Log("[SlowMotionTutorial]::OnLoadingSceneStateChanged - CompleteStep!");
        _ = CompleteStep();
    }
}
