using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>
/// The level part of the loading screen: once the level manager reports the level loaded it closes the
/// screen at once, or, while the loading tutorial is due, shows the level's texts and waits for Play.
/// Nothing mounts or opens it; it lives in the loading scene with its handlers attached from creation.
/// </summary>
public sealed class InGameLoadingScreenController : Controller<InGameLoadingScreenView, InGameLoadingModel>
{
    private LevelManager? _levelManager;

    protected override void AddHandlers()
    {
        BindTap(view.playButton, Play);
        _levelManager = LevelManager.Existing;
        if (_levelManager is { } levelManager)
            Listen<Action<bool>>(h => levelManager.OnLevelLoadStateChanged += h, h => levelManager.OnLevelLoadStateChanged -= h, OnLevelLoadStateChanged);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    private void OnLevelLoadStateChanged(bool loaded)
    {
        if (!loaded) return;
        if (!TutorialManager.Instance.ShouldDisplayLoadingTutorial())
        {
            Play();
            return;
        }
        var level = _levelManager?.CurrentLevel;
        view.ShowLevelDetails(level?.definition, level?.target, level?.intel);
    }

    private void Play()
    {
        if (view.playButton is not null) view.playButton.interactable = false;
        // The close unloads the loading scene and this object with it, so the level manager hosts the routine.
        if (_levelManager) _levelManager!.StartCoroutine(LevelLoader.UnLoadLoadingScreen(LoadingType.LoadLevel));
    }
}
