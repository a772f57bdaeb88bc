/*
 * Drives the in-game notice through the popup manager and checks which notice is up as time
 * passes. Both tests build the shell, raise notices through UIManager, sample the toast between
 * time steps and assert at the end.
 */
using Engine;
using Game;
using Game.UI;
using Platform.CharacterController;

namespace UI.Tests;

/// <summary>The info toast: 2 s of game time, started again by a new notice, gone at once when the kill-shot camera starts.</summary>
public sealed class InGameInfoTests : RoadWorld
{
    private static InGameInfoView Toast => PopupsManager.Instance.InGameInfoController!.GetComponent<InGameInfoView>()!;

    private static bool IsUp => PopupsManager.Instance.PopupsInUse.Count > 0 && Shown(Toast.woundRoot!.transform.parent!.gameObject);

    [Fact]
    public void A_new_notice_while_one_shows_replaces_it_and_starts_its_two_seconds_again()
    {
        BuildShell();
        UIManager.Instance.ShowInGameInfo(InGameInfoType.Wound);
        RunFor(1.5f);
        UIManager.Instance.ShowInGameInfo(InGameInfoType.HeadShotDead);
        // 2.7 s after the first notice, so a toast still up here must be counting from the second.
        RunFor(1.2f);
        var second = (IsUp, Shown(Toast.woundRoot), Shown(Toast.headShotRoot));
        RunFor(1f);

        Assert.Equal((true, false, true), second);
        Assert.False(IsUp);
        Assert.DoesNotContain(UIActions(), a => a.Contains("popup_", StringComparison.Ordinal));
    }

    [Fact]
    public void Slow_motion_stretches_the_notice_and_the_kill_shot_camera_closes_it_at_once()
    {
        BuildShell();
        Time.timeScale = 0.5f;
        UIManager.Instance.ShowInGameInfo(InGameInfoType.NPCShot);
        // At half speed two game seconds last four: 3.5 s is 1.75 game seconds, and one second
        // more makes 2.25.
        RunFor(3.5f);
        var stretched = IsUp;
        RunFor(1f);
        var closedByTime = !IsUp;

        UIManager.Instance.ShowInGameInfo(InGameInfoType.Wound);
        RunFor(0.2f);
        InLevelEvents.OnBulletSlowMotion.Raise();
        RunFrames(2);

        Assert.True(stretched && closedByTime);
        Assert.False(IsUp);
    }
}
