/*
 * Follows a special bullet through its two steps on the level start panel: SpecialBulletStepInit
 * grants the bullets and hides Play, then SpecialBulletStep2 unlocks the bullet and waits until
 * BoosterManager.ActiveBulletType is set to it. The first test runs the pair in that order for
 * each bullet. The second crashes the game after the grant and plays the first step again on the
 * restarted game, to show that the grant was already saved.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

/// <summary>The special-bullet tutorial on the level start: two bullets once, then the unlock that waits for the player to pick the bullet.</summary>
public sealed class SpecialBulletStepTests : TutorialGameWorld
{
    /// <summary>
    /// Single throws unless exactly one booster has this bullet type, so a gap or duplicate in the
    /// booster list fails the test here.
    /// </summary>
    private static string BoosterId(BulletType type) => BoosterManager.Instance.boosters.Single(b => b.bulletType == type).id;

    /// <summary>
    /// The last two columns are the flags expected after the pick: only the double damage row ends
    /// the bullet tutorials, and only the explosive row marks the explosive bullet as discovered.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Silent, "Using <color=#00a7ca>Silent Bullet</color> reduces the chance of enemies detecting you when you fire.", false, false)]
    [InlineData(BulletType.Explosive, "Using <color=#db001b>Explosive Bullets</color> deal damage to the area surrounding the point of impact.", false, true)]
    [InlineData(BulletType.DoubleDamage, "Using <color=#fbb03b>Double Damage Bullets</color> are perfect for killing armored or high-health enemies.", true, false)]
    public void The_bullet_is_granted_then_unlocked_and_Play_comes_back_only_when_the_player_picks_it(BulletType type, string description,
        bool allBulletTutorialsDone, bool explosiveDiscovered)
    {
        BuildShell();
        LoadSelectedLevel();
        // Any bullet but the one under test will do: Explosive stands in for Silent, and Silent
        // for the others.
        var other = type == BulletType.Silent ? BulletType.Explosive : BulletType.Silent;
        var done = new List<string>();
        var grant = new SpecialBulletStepInit { bulletType = type };
        var pick = new SpecialBulletStep2 { bulletType = type };
        grant.OnCompleted += () => done.Add("grant");
        pick.OnCompleted += () => done.Add("pick");

        grant.PlayStep();
        // The grant completes inside PlayStep with two bullets owned and Play hidden, while the
        // bullet itself is still locked; unlocking belongs to the second step.
        Assert.Equal(("grant", 2, false), (string.Join(",", done), Owned(BoosterId(type)), Shown(StartPanel.playButton!.gameObject)));
        Assert.False(BulletUnlocks.IsBulletUnlocked(type));

        pick.PlayStep();
        Assert.True(BulletUnlocks.IsBulletUnlocked(type));
        Assert.Equal(description, StartPanel.bulletDescriptionText!.text);
        Assert.True(StartPanel.bulletDescriptionText.gameObject.activeSelf);

        // Choosing the wrong bullet neither completes the step nor brings Play back.
        BoosterManager.Instance.ActiveBulletType = other;
        Assert.Equal(("grant", false), (string.Join(",", done), Shown(StartPanel.playButton.gameObject)));

        BoosterManager.Instance.ActiveBulletType = type;
        Assert.Equal(["grant", "pick"], done);
        Assert.True(Shown(StartPanel.playButton.gameObject));
        Assert.True(StartPanel.playButton.interactable);
        Assert.False(StartPanel.bulletDescriptionText.gameObject.activeSelf);
        Assert.Equal((allBulletTutorialsDone, explosiveDiscovered), (PlayerData.HasCompleteBulletTutorials, PlayerData.IsExplosiveBulletDiscovered));

        // Picking the bullet again later is no concern of the finished step.
        BoosterManager.Instance.ActiveBulletType = type;
        Assert.Equal(["grant", "pick"], done);
    }

    /// <summary>
    /// The last column tells whether a tutorial of that type already counts as completed once its
    /// bullet was granted. The explosive row uses the first tutorial's type, which the grant does
    /// not complete.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Silent, TutorialType.SilentBulletTutorialStage1, true)]
    [InlineData(BulletType.DoubleDamage, TutorialType.X2BulletTutorialStage1, true)]
    [InlineData(BulletType.Explosive, TutorialType.FirstTutorialStage1, false)]
    public void A_crash_right_after_the_grant_grants_nothing_again_and_counts_the_bullets_tutorial_as_begun(BulletType type, TutorialType tutorialType,
        bool tutorialDone)
    {
        BuildShell();
        new SpecialBulletStepInit { bulletType = type }.PlayStep();

        // The game stops before any save of its own; the tutorial starts again from its first step.
        Crash();
        StartGameAgain();
        var grantAgain = new SpecialBulletStepInit { bulletType = type };
        var completed = false;
        grantAgain.OnCompleted += () => completed = true;
        grantAgain.PlayStep();

        Assert.True(completed);
        // Still 2 and not 4: the replayed step sees the earlier grant and completes without giving
        // more.
        Assert.Equal(2, Owned(BoosterId(type)));
        Assert.Contains(LinesOf(LogType.Log), l => l.Contains("[SpecialBulletStepInit]::PlayStep - Complete Step Directly", StringComparison.Ordinal));
        // Play is hidden on the direct path too, so the step that follows starts from the same
        // panel state as after a fresh grant.
        Assert.False(StartPanel.playButton!.gameObject.activeSelf);
        var tutorial = new Tutorial { tutorialType = tutorialType, tutorialSteps = [grantAgain] };
        // The completed state is read right after Initialize, without Play, so it comes from saved
        // data and not from running steps.
        tutorial.Initialize();
        Assert.Equal(tutorialDone, tutorial.IsCompleted);
    }

    [Fact]
    public void The_last_bullet_tutorial_is_the_double_damage_one() => Assert.Equal(BulletType.DoubleDamage, TutorialManager.GetLastBulletTutorialType());
}
