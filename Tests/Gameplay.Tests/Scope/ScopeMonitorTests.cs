/*
 * Mounts a scope monitor on a bare overlay attached to the player, then drives it through level
 * events, the HUD's safety switch and the booster manager, and reads back its bar, light and
 * bullet frames. Mount builds the objects and leaves the overlay and the fake bullet frame in
 * fields for the tests. Time is advanced with RunFor, so the expected fill values follow from the
 * seconds run.
 */
using Engine;
using Engine.UI;
using Game;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The scope monitor mounted on a scope overlay of the player: fire progress, safety light, bullet frame.</summary>
public sealed class ScopeMonitorTests : InLevelWorld
{
    /// <summary>
    /// Takes the place of the special bullet counter and keeps the booster it was last given, so a
    /// test can check which one was bound.
    /// </summary>
    private sealed class FakeFrame : MonoBehaviour, ISpecialBulletFrame
    {
        public SpecialBulletBooster? Bound;

        public void Initialize(SpecialBulletBooster specialBulletBooster, bool showCount) => Bound = specialBulletBooster;
    }

    private FullScreenItemUIMonitor _overlay = null!;
    private FakeFrame _frame = null!;

    /// <summary>
    /// The character is attached before the monitor is mounted, so it is there from the start. Pass
    /// startLevel as false when the level is built another way, as the safety light test does with
    /// BuildLevelWithHud.
    /// </summary>
    private ScopeUIMonitor Mount(bool withCharacter = true, bool startLevel = true)
    {
        if (startLevel) StartLevel(Stage("One", Character("Enemy", 2, 20, "EnemyGuard")));
        var hud = new GameObject("HUD", typeof(RectTransform));
        hud.AddComponent<Canvas>();
        var scope = new GameObject("Scope", typeof(RectTransform));
        scope.transform.SetParent(hud.transform, false);
        _overlay = scope.AddComponent<FullScreenItemUIMonitor>();
        if (withCharacter) _overlay.AttachCharacter(Player);
        _frame = new GameObject("Special Bullet").AddComponent<FakeFrame>();
        return ScopeUIMonitorTemplate.Mount(_overlay, _frame);
    }

    [Fact]
    public void A_shot_fills_the_bar_over_its_recovery_and_a_new_shot_starts_it_again()
    {
        var monitor = Mount();
        InLevelEvents.OnShakeScope.Raise(Player, 1f);
        Assert.True(monitor.fireProgressBar!.activeSelf);
        // Half of a one-second recovery should fill about 0.5; the range below leaves a tenth
        // either way.
        RunFor(0.5f);
        Assert.InRange(monitor.fillBar!.fillAmount, 0.4f, 0.6f);

        InLevelEvents.OnShakeScope.Raise(Player, 2f);
        Assert.Equal(0f, monitor.fillBar.fillAmount);
        // 1.5 s is past the first shot's one second but short of the second's two; the further 0.6
        // s makes 2.1 and ends it.
        RunFor(1.5f);
        Assert.True(monitor.fireProgressBar.activeSelf, "the new duration counts, not the old one");
        RunFor(0.6f);
        Assert.False(monitor.fireProgressBar.activeSelf);
        Assert.Equal(1f, monitor.fillBar.fillAmount);

        // Another character's shake is not the player's.
        InLevelEvents.OnShakeScope.Raise(new GameObject("Other"), 1f);
        Assert.False(monitor.fireProgressBar.activeSelf);
    }

    [Fact]
    public void The_safety_light_says_what_the_switch_says_after_a_stage_change_and_after_a_lock_made_while_the_scope_was_down()
    {
        var (hud, _, _) = BuildLevelWithHud();
        var monitor = Mount(startLevel: false);
        var safety = hud.unlockToggleButton!;
        (bool buttonSaysFire, bool lightGreen) Shown() =>
            (safety.IsOn, monitor.scopeSafetyStatus!.color == ScopeUIMonitor.Unlocked && !monitor.scopeSafetyCross!.activeSelf);

        safety.SetState(true);
        RunFor(0.4f);
        var unlocked = Shown();
        monitor.OnStageEnd(true);
        RunFor(0.4f);
        var afterStage = Shown();
        // The switch is reset while the monitor is disabled, so the light can only be right if
        // enabling reads the switch's present state.
        monitor.enabled = false;
        hud.ResetInputController(true);
        monitor.enabled = true;

        Assert.Equal((true, true), unlocked);
        Assert.Equal((true, true), afterStage);
        Assert.Equal((false, false), Shown());
    }

    [Fact]
    public void In_military_ops_neither_the_bar_nor_the_light_moves()
    {
        var monitor = Mount();
        // The mode is changed after mounting, so the monitor has to heed it when the events
        // arrive.
        PlayerData.LevelMode = LevelType.MilitaryOps;
        InLevelEvents.OnShakeScope.Raise(Player, 1f);
        InLevelEvents.WeaponSafetyStatusChanged.Raise(true);
        RunFor(0.5f);
        Assert.False(monitor.fireProgressBar!.activeSelf);
        Assert.Equal(ScopeUIMonitor.Locked, monitor.scopeSafetyStatus!.color);
    }

    [Fact]
    public void The_regular_frame_shows_with_the_default_bullet_and_the_counter_with_a_special_one()
    {
        var monitor = Mount();
        Assert.True(monitor.regularBulletFrame!.activeSelf);
        Assert.False(_frame.gameObject.activeSelf);

        BoosterManager.Instance.AddSpecialBullet(BulletType.Silent, 2);
        BoosterManager.Instance.ActiveBulletType = BulletType.Silent;
        Assert.False(monitor.regularBulletFrame.activeSelf);
        Assert.True(_frame.gameObject.activeSelf);
        Assert.Same(BoosterManager.Instance.ActiveSpecialBulletBooster, _frame.Bound);
    }

    [Fact]
    public void Disabling_and_enabling_leaves_one_stage_end_handler_and_a_monitor_without_a_character_stays_inert()
    {
        var monitor = Mount();
        monitor.enabled = false;
        monitor.enabled = true;
        // An event declared without accessors keeps its delegate in a private field of the same
        // name, which reflection reads here. Counting the handlers whose target is this monitor
        // gives 2 if disabling failed to unsubscribe and 0 if enabling failed to subscribe.
        var handlers = (Delegate?)typeof(LevelBehaviour).GetField(nameof(LevelBehaviour.OnStageEnd), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(Level);
        Assert.Equal(1, handlers!.GetInvocationList().Count(d => d.Target == monitor));

        monitor.enabled = false;
        // The character is taken away while the monitor is disabled, so enabling runs with none
        // attached.
        _overlay.AttachCharacter(null);
        monitor.enabled = true;
        Assert.Contains(Logged, l => l.line == "No character attached to monitor");
        InLevelEvents.OnShakeScope.Raise(Player, 1f);
        Assert.False(monitor.fireProgressBar!.activeSelf);
    }
}
