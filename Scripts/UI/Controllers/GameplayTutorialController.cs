using Engine;
using Platform.TouchControls;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The first level's controls tutorial: zoom to search, press to aim, drag to aim, release to shoot, each hint shown
/// once and only after the one before; the first shot ends the tutorial and marks it shown. The drag that follows the
/// drag hint brings up the release hint while the finger is still down, so the release the hint asks for is the shot.
/// </summary>
public sealed class GameplayTutorialController : Controller<TutorialView>
{
    private bool _isZoomToSearchDone;
    private bool _isPressToAimDone;
    private bool _isDragToAimDone;
    private bool _isReleaseToShootDone;
    private bool _isListening;

    protected override void Initialize()
    {
        SetToUnmountOnClose = true;
        base.Initialize();
    }

    protected override void AddHandlers()
    {
        Listen<OnOpenEndEvent>(h => view.OnOpenEnd += h, h => view.OnOpenEnd -= h, ZoomToSearch);
        Listen<OnCloseEndEvent>(h => view.OnCloseEnd += h, h => view.OnCloseEnd -= h, view.HideHints);
    }

    protected override void RemoveHandlers()
    {
        StopListening();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        _isZoomToSearchDone = _isPressToAimDone = _isDragToAimDone = _isReleaseToShootDone = false;
        Listen();
        base.Open();
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Tutorial);
    }

    // The gameplay is heard only while the tutorial shows, so shots and zooms of other levels never reach it.
    private void Listen()
    {
        if (_isListening) return;
        _isListening = true;
        InLevelEvents.OnWeaponZoomInputChange.Register(PressToAim);
        InLevelEvents.WeaponSafetyStatusChanged.Register(DragToAim);
        TouchTrackPad.Dragged += OnSafetyStatusChanged;
        TouchTrackPad.BulletFired += EndTutorial;
        LevelLoader.OnLoadingSceneClosed += OnLoadingSceneClosed;
    }

    private void StopListening()
    {
        if (!_isListening) return;
        _isListening = false;
        InLevelEvents.OnWeaponZoomInputChange.Unregister(PressToAim);
        InLevelEvents.WeaponSafetyStatusChanged.Unregister(DragToAim);
        TouchTrackPad.Dragged -= OnSafetyStatusChanged;
        TouchTrackPad.BulletFired -= EndTutorial;
        LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;
    }

    private void ZoomToSearch()
    {
        Log("ZoomToSearch", _isZoomToSearchDone);
        if (_isZoomToSearchDone) return;
        view.ShowOnly(view.zoomToSearch);
        _isZoomToSearchDone = true;
    }

    private void PressToAim(float zoomInput)
    {
        Log("PressToAim", _isPressToAimDone);
        if (!_isZoomToSearchDone || _isPressToAimDone) return;
        view.ShowOnly(view.pressToAim);
        _isPressToAimDone = true;
    }

    private void DragToAim(bool fireUnlocked)
    {
        Log("DragToAim", _isDragToAimDone);
        if (!_isPressToAimDone || _isDragToAimDone || !fireUnlocked) return;
        view.ShowOnly(view.dragToAim);
        _isDragToAimDone = true;
    }

    private void OnSafetyStatusChanged()
    {
        Log("ReleaseToShoot", _isReleaseToShootDone);
        if (!_isDragToAimDone || _isReleaseToShootDone) return;
        view.ShowOnly(view.releaseToShoot);
        _isReleaseToShootDone = true;
    }

    private void EndTutorial()
    {
        StopListening();
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        PlayerData.IsGameBasicsTutorialShowed = true;
        Close();
    }

    // Leaving or restarting the level midway takes the hints away without counting the tutorial as shown.
    private void OnLoadingSceneClosed(LoadingType loadingType)
    {
        if (loadingType == LoadingType.LoadLevel) return;
        StopListening();
        view.Close();
    }

    private static void Log(string hint, bool done) => Debug.Log("Tutorial : " + hint + " " + (done ? "True" : "False"));
}
