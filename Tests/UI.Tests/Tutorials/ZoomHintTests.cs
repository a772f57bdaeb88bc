/*
 * Plays the path from the menu into the first mission and checks that the zoom hint card does not
 * cover any gunman's head. Heads are world positions, so OnScreen projects them into the same
 * top-left pixel space that the card's rectangle uses. Each head must be within the screen and
 * outside the card.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using GameTestSupport;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace UI.Tests;

/// <summary>The first mission as a new player first sees it, past its intro, with the banner under the level.</summary>
public sealed class ZoomHintTests : RoadWorld
{
    [Fact]
    public void The_zoom_hint_leaves_the_first_mission_s_gunmen_in_sight()
    {
        TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        BuildShell();
        // Waits up to two seconds for the banner before going on, because the check is meant for a
        // screen that has the banner on it.
        Assert.True(Loop.RunUntil(static () => Tamberlo.Banner.IsShowing, 2f));
        Click(Mission.playButton);
        RunUntilLoaded();
        Click(Shell.LevelStartController!.GetComponent<LevelStartView>()!.playButton);
        RunFor(5f);

        var hint = EngineObject.FindObjectOfType<TutorialView>()!.zoomToSearch!;
        Assert.True(hint.activeInHierarchy);
        var card = LayoutCheck.ScreenRect(hint.transform);
        var camera = Camera.main!;
        var heads = EngineObject.FindObjectsOfType<EnemyHealth>().Select(e => e.Hitboxes[0].Collider.bounds.center).ToList();
        // Without this the loop below would pass with nothing to check.
        Assert.NotEmpty(heads);
        var view = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var head in heads)
        {
            var seen = OnScreen(camera, head);
            Assert.True(view.Contains(seen), $"a gunman's head at {seen} is out of the first view");
            Assert.False(card.Contains(seen), $"a gunman's head at {seen} is under the zoom hint at {card}");
        }
    }

    /// <summary>Where the camera draws the point, in screen pixels from the top left.</summary>
    private static Vector2 OnScreen(Camera camera, Vector3 point)
    {
        var eye = camera.transform;
        var to = point - eye.position;
        var depth = Vector3.Dot(to, eye.forward);
        var pixels = camera.pixelRect;
        // Pixels per world unit at this depth; fieldOfView * PI / 360 is half the vertical angle
        // in radians. For a height of 960, a 60 degree view and a depth of 10: 480 / tan(30°) /
        // 10, about 83. The point must lie in front of the camera, where depth is positive.
        var perUnit = pixels.height / 2f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f) / depth;
        // pixelRect counts from the bottom, so y is flipped: y 100 and height 860 on a 960 screen
        // put the centre at 960 - 530 = 430 from the top.
        var centre = new Vector2(pixels.x + pixels.width / 2f, Screen.height - (pixels.y + pixels.height / 2f));
        return centre + new Vector2(Vector3.Dot(to, eye.right), -Vector3.Dot(to, eye.up)) * perUnit;
    }
}
