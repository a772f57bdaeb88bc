using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>On the next landing in the menu (a level load does not count), selects the story mode and completes.</summary>
public sealed class ForceSwitchToStoryMode : StepBase
{
    public override void PlayStep() => LevelLoader.OnLoadingSceneClosed += OnLoadingSceneClosed;

    protected override async Task CompleteStep()
    {
        LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;
        await base.CompleteStep();
    }

    private void OnLoadingSceneClosed(LoadingType loadingType)
    {
        if (loadingType != LoadingType.LoadMenu) return;
        UIManager.Instance.MainMenuController?.SetLevelMode(LevelType.StoryMode);
        _ = CompleteStep();
    }
}
