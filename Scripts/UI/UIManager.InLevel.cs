using Platform.CharacterController;

namespace Game.UI;

/// <summary>What the screens show of what happens in a level: the toasts of hits and kills, and the kill shot's full screen.</summary>
public sealed partial class UIManager
{
    private void ListenToLevel()
    {
        InLevelEvents.OnBulletSlowMotion.Register(OnBulletSlowMotion);
        InLevelEvents.OnBulletSlowMotionEnded.Register(OnBulletSlowMotionEnded);
        LevelAnnouncements.EnemyWounded += OnEnemyWounded;
        LevelAnnouncements.BystanderWounded += OnBystanderWounded;
        LevelAnnouncements.EnemyKilled += OnEnemyKilled;
    }

    private void StopListeningToLevel()
    {
        InLevelEvents.OnBulletSlowMotion.Unregister(OnBulletSlowMotion);
        InLevelEvents.OnBulletSlowMotionEnded.Unregister(OnBulletSlowMotionEnded);
        LevelAnnouncements.EnemyWounded -= OnEnemyWounded;
        LevelAnnouncements.BystanderWounded -= OnBystanderWounded;
        LevelAnnouncements.EnemyKilled -= OnEnemyKilled;
    }

    // The kill shot's slow motion takes the whole screen: the in-level toast goes at once, and every screen hides.
    private void OnBulletSlowMotion()
    {
        CloseInGameInfo();
        SetDisplayAll(false);
    }

    // Back to the scope, or on to the end of the level without the mission's description.
    private void OnBulletSlowMotionEnded(bool levelFinished)
    {
        if (levelFinished) CloseDescriptionPopup();
        SetDisplayAll(true);
    }

    // The arms follow the overlay of the weapon in use; they hear it from their next reset on.
    private void PointArmsAtScope()
    {
        if (_levelManager?.playerAnimationsEventBehaviour is { } arms && ScopeUI?.GetComponent<FullScreenItemUIMonitor>() is { } monitor)
            arms.scopeMonitor = monitor;
    }

    private void OnEnemyWounded() => ShowInGameInfo(InGameInfoType.Wound);

    private void OnBystanderWounded() => ShowInGameInfo(InGameInfoType.NPCShot);

    // The level's last kill has the slow motion instead of a toast.
    private void OnEnemyKilled(EnemyKill kill)
    {
        if (kill.HeadShot && !kill.LastOfLevel) ShowInGameInfo(InGameInfoType.HeadShotDead);
    }
}
