using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using GameTestSupport;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Flow.Tests;

/// <summary>
/// The first city's first story levels played by a new player through the in-level controls, one run per seed: a
/// look round at X1 first, then the zoom slider to the top and the safety switch off, and for each shot the nearest
/// enemy in sight dragged under the crosshair on the track pad, held there 2.5 s and released; half the shots aim
/// at the body. After the bolt the player takes 0.8 s to look for the next one. The rifle is the one a new player holds:
/// the lent one the first session equips, then a Remington of their own from the armory lesson on.
/// </summary>
public sealed class NovicePlayerTests : FlowWorld
{
    private const int Seeds = 10;
    private const float HoldSeconds = 2.5f;
    private const float ReacquireSeconds = 0.8f;
    private const float GiveUpSeconds = 240f;
    private const int ArmoryLessonLevel = 3;
    // Finger travel a frame: a person's drag, not a jump.
    private const float MaxStep = 8f;
    private static readonly Vector2 PadStart = new(270f, 640f);
    // Where the thumb rests on the pad: clear of the slider on the right and the switches at the bottom.
    private static readonly (float X, float Y, float Width, float Height) PadArea = (40f, 220f, 380f, 700f);

    private GameObject _player = null!;
    private LevelManager _manager = null!;
    private InputController _hud = null!;
    private Camera _camera = null!;
    private readonly List<GameOverType> _ends = [];
    private readonly List<UIDrawItem> _drawn = [];
    private Vector2 _finger;
    private bool _down;

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 7)]
    [InlineData(3, 7)]
    public void A_new_player_wins_the_first_city_s_first_levels_in_most_seeds(int level, int leastWins)
    {
        var results = new List<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            if (seed > 0) StartRun();
            var end = Play(level, new Random(seed));
            results.Add($"{seed}: {end} hp {_player.GetComponent<Health>()!.HealthValue} t {Time.time:0}");
        }

        var wins = results.Count(r => r.Contains(": " + nameof(GameOverType.Win), StringComparison.Ordinal));
        Assert.True(wins >= leastWins, $"story level {level} won in {wins} of {Seeds}: {string.Join(", ", results)}");
    }

    [Fact]
    public void An_alerted_enemy_hurts_a_player_who_does_nothing()
    {
        Load(1);
        EnsureReady();
        // One shot into the street raises the alarm; then the player only looks.
        Press(PadStart);
        Move(PadStart + new Vector2(0f, 60f));
        Release();
        RunFor(20f);

        var health = _player.GetComponent<Health>()!;
        Assert.True(health.HealthValue < health.MaxHealth, "nobody hit the idle player");
    }

    [Fact]
    public void No_enemy_of_any_template_stands_under_a_control_of_the_unzoomed_view()
    {
        Load(1);
        var zoomSlider = ShownControls();
        Assert.Contains(zoomSlider, c => c.Graphic.gameObject == _hud._weaponZoomSlider!.m_inputSlider!.handleRect!.gameObject);
        // A military level shows the zoom button in the slider's place.
        PlayerData.LevelMode = LevelType.MilitaryOps;
        _hud.ResetInputController(true);
        RunFrames(1);
        var zoomButton = ShownControls();
        Assert.Contains(zoomButton, c => c.Graphic.transform.IsChildOf(_hud.zoomButton!.transform));
        // The world's view is above the banner.
        var banner = BannerSpace.BannerHeightPixels;
        var view = new Rect(0f, banner, Screen.width, Screen.height - banner);
        var faults = new List<string>();
        foreach (var (mode, id) in ShippedCatalogue.Templates())
            foreach (var stage in TemplateSpots.Stages(mode, id))
            {
                var controls = mode == LevelType.MilitaryOps ? zoomButton : zoomSlider;
                var eye = TemplateSpots.Eye(stage);
                var look = MathX.Euler(0f, TemplateSpots.Yaw(stage), 0f);
                foreach (var (enemy, feet) in TemplateSpots.Enemies(stage))
                    foreach (var height in new[] { TemplateSpots.HeadMiddle, ChestHeight })
                    {
                        if (OnScreen(view, eye, look, feet + new Vector3(0f, height, 0f)) is not { } at) continue;
                        var fromTop = new Vector2(at.X, Screen.height - at.Y);
                        if (controls.FindIndex(c => c.ScreenRect.Contains(fromTop)) is var under and >= 0)
                            faults.Add($"{mode} {id} {enemy} at ({at.X:0}, {at.Y:0}) under {controls[under].Graphic.transform.parent?.name}/{controls[under].Graphic.name}");
                    }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private const float ChestHeight = 1.2f;

    /// <summary>What the controls draw at X1, in screen pixels from the top left.</summary>
    private List<UIDrawItem> ShownControls()
    {
        UIRenderList.Build(_drawn);
        return _drawn.Where(d => d.Tint.a > 0f && d.Graphic.transform.IsChildOf(_hud.canvas!.transform)).ToList();
    }

    /// <summary>Where a point shows, from the bottom left, in a view of the game's field of view from the eye; null behind it.</summary>
    private static Vector2? OnScreen(Rect view, Vector3 eye, Quaternion look, Vector3 point)
    {
        var local = Vector3.Transform(point - eye, Quaternion.Inverse(look));
        if (local.Z <= 0f) return null;
        var halfHeight = MathF.Tan(PlayerRig.BaseFieldOfView * MathF.PI / 360f);
        var x = local.X / local.Z / (halfHeight * view.width / view.height);
        var y = local.Y / local.Z / halfHeight;
        return new Vector2(view.x + (x + 1f) / 2f * view.width, view.y + (y + 1f) / 2f * view.height);
    }

    /// <summary>One run of the level, to its end or until the player gives up.</summary>
    private string Play(int number, Random random)
    {
        Load(number);
        var rifle = _player.GetComponentInChildren<ShootableAction>()!;
        // A look round at X1, as a new player does before finding the slider.
        Press(PadStart);
        for (var i = 0; i < 40; i++) Move(PadStart + new Vector2(-3f * i, 0f));
        Release();
        RunFor(1f);

        var giveUp = Time.time + GiveUpSeconds;
        while (_ends.Count == 0 && Time.time < giveUp)
        {
            // Out of the scope, the next one is found at X1 first and the zoom goes in on it.
            if (!Zoomed && NearestInSight() is { } seen) Turn(seen.Hitboxes[1].Collider, 3f);
            EnsureReady();
            if (NearestInSight() is not { } enemy)
            {
                RunFor(0.5f);
                continue;
            }
            var part = enemy.Hitboxes[random.NextDouble() < 0.5 ? 0 : 1].Collider;
            Shoot(part);
            RunFrames(2);
            for (var wait = 0; wait < 600 && (rifle.IsUsing || rifle.IsReloading); wait++) RunFrames(1);
            RunFor(ReacquireSeconds);
        }
        return _ends.Count == 0 ? "still playing" : string.Join("+", _ends);
    }

    private void Load(int number)
    {
        _ends.Clear();
        PlayerDataManager.Instance.Initialize();
        GameScenes.Register();
        StartInventory();
        _player = new GameObject("Player") { tag = "Player" };
        _player.SetActive(false);
        PlayerCharacter.Build(_player);
        var controller = PlayerRig.Build(_player);
        _camera = controller.GetComponent<Camera>()!;
        _manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        _manager.SetPlayerReferences(_player);
        var controls = InLevelHud.Build(_player);
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        new GameObject("[GameManager]").AddComponent<GameManager>().SetSceneReferences(controls);
        EconomySceneObjects.Build(_player);
        _hud = controls.GetComponentInChildren<InputController>(true)!;
        var overlay = new GameObject("Scope Overlay", typeof(RectTransform));
        overlay.SetActive(false);
        _hud._animationsEventBehaviour!.scopeMonitor = overlay.AddComponent<FullScreenItemUIMonitor>();

        var use = ShippedCatalogue.Levels().First(l => l.Mode == LevelType.StoryMode && l.City == 1 && l.Number == number);
        ShippedCatalogue.Choose(use);
        // The armory lesson before the third mission takes the lent rifle back and has the player buy a Remington.
        if (number >= ArmoryLessonLevel) OwnRifle.Equip();
        Assert.Equal(number >= ArmoryLessonLevel ? FanwickItemIds.Remington_700 : TutorialManager.TutorialWeaponId, WeaponManager.Instance.CurrentWeapon?.id);

        _manager.LoadLevel();
        Assert.True(Loop.RunUntil(() => !LevelLoader.IsLoading, 20f), "the load ends");
        var level = _manager.CurrentLevelBehaviour!;
        level.GameOver += _ends.Add;
        _manager.SetPlayerLocomotionTimescale(1f);
        Chronos.SetTimeScale(1f, false, true);
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        _manager.InvokeLevelStart();
        // The level start panel's closing hands the controls over.
        GameManager.Instance!.EnableControlUI();
        RunFrames(2);
        if (level._introTimeline is { } intro) RunFor(intro.duration + 0.1f);
    }

    // The scope is up; a reload takes it down while the slider stays at the top.
    private bool Zoomed => _hud._animationsEventBehaviour!.CurrentState == AnimationsEventBehaviour.AnimationStates.Zooming;

    /// <summary>A drag that brings the part near the crosshair, then the finger lifts.</summary>
    private void Turn(Collider part, float pixels)
    {
        Press(Clamp(Centre() - PixelsTo(part)));
        for (var frame = 0; frame < 600 && PixelsTo(part).Length() > pixels; frame++)
        {
            var error = PixelsTo(part);
            var next = _finger + new Vector2(Math.Clamp(error.X * 0.2f, -MaxStep, MaxStep), Math.Clamp(error.Y * 0.2f, -MaxStep, MaxStep));
            if (Clamp(next) != next) break;
            Move(next);
        }
        Release();
    }

    /// <summary>The slider up to the top when the scope is not up, and the safety off once the switch shows.</summary>
    private void EnsureReady()
    {
        var slider = _hud._weaponZoomSlider!.m_inputSlider!;
        if (!Zoomed && Centre(slider.handleRect!.gameObject) is { } handle)
        {
            Press(handle);
            // Down first when it is still up from before the reload, then past the slider's top, which holds it at the end.
            var bottom = slider.value > 0f ? MathF.Max(handle.Y - 450f, 10f) : handle.Y;
            for (var y = handle.Y; y > bottom; y -= 12f) Move(new Vector2(handle.X, y));
            var top = MathF.Min(handle.Y + 450f, Screen.height - 10f);
            for (var y = bottom; y < top; y += 12f) Move(new Vector2(handle.X, y));
            Release();
            RunFor(1f);
        }
        if (!_hud.m_isFireUnlocked && Centre(_hud.unlockToggleButton!.gameObject) is { } safety)
        {
            Press(safety);
            Release();
            RunFor(0.3f);
        }
    }

    /// <summary>Drags the part under the crosshair and keeps it there, then lets go: the shot.</summary>
    private void Shoot(Collider part)
    {
        // The finger goes down where the drag it needs has room on the pad.
        Press(Clamp(Centre() - PixelsTo(part)));
        var onTargetSince = -1f;
        for (var frame = 0; frame < 60 * 20 && _ends.Count == 0; frame++)
        {
            // The body is the torso or the capsule round it; the head is its own.
            var seen = Cast(_camera.transform.position, _camera.transform.forward);
            var under = seen == part || (seen is not null && part.GetComponentInParent<EnemyHealth>() is { } target
                && seen.GetComponentInParent<EnemyHealth>() == target && seen != target.Hitboxes[0].Collider && part != target.Hitboxes[0].Collider);
            if (under && onTargetSince < 0f) onTargetSince = Time.time;
            if (onTargetSince >= 0f && Time.time - onTargetSince >= HoldSeconds) break;
            var error = PixelsTo(part);
            var step = new Vector2(Math.Clamp(error.X * 0.2f, -MaxStep, MaxStep), Math.Clamp(error.Y * 0.2f, -MaxStep, MaxStep));
            var next = _finger + step;
            // Out of room on the pad: the finger lifts and comes down again, as a person's does.
            if (Clamp(next) != next)
            {
                Release();
                Press(Clamp(Centre() - PixelsTo(part)));
                continue;
            }
            Move(next);
        }
        Release();
    }

    private static Vector2 Centre() => new(PadArea.X + PadArea.Width / 2f, PadArea.Y + PadArea.Height / 2f);

    private static Vector2 Clamp(Vector2 at) =>
        new(Math.Clamp(at.X, PadArea.X, PadArea.X + PadArea.Width), Math.Clamp(at.Y, PadArea.Y, PadArea.Y + PadArea.Height));

    /// <summary>How far the finger has to drag to bring the part under the crosshair, at the look's present sensitivity.</summary>
    private Vector2 PixelsTo(Collider part)
    {
        var toTarget = Vector3.Normalize(part.bounds.center - _camera.transform.position);
        var forward = _camera.transform.forward;
        var yaw = Wrap(MathF.Atan2(toTarget.X, toTarget.Z) - MathF.Atan2(forward.X, forward.Z));
        var pitch = MathF.Asin(toTarget.Y) - MathF.Asin(forward.Y);
        var degreesPerPixel = 0.1f * MathF.Max(0.01f, _player.GetComponent<PlayerInput>()!.LookSensitivityMultiplier);
        return new Vector2(yaw, pitch) * (180f / MathF.PI) / degreesPerPixel;
    }

    private EnemyHealth? NearestInSight()
    {
        EnemyHealth? best = null;
        var bestDistance = float.PositiveInfinity;
        var eye = _camera.transform.position;
        foreach (var enemy in EngineObject.FindObjectsOfType<EnemyHealth>())
        {
            if (!enemy.IsAlive() || !enemy.gameObject.activeInHierarchy) continue;
            var distance = Vector3.Distance(eye, enemy.transform.position);
            if (distance >= bestDistance || !Seen(enemy)) continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }

    private bool Seen(EnemyHealth enemy)
    {
        var eye = _camera.transform.position;
        foreach (var box in enemy.Hitboxes)
        {
            var to = box.Collider.bounds.center;
            if (Cast(eye, Vector3.Normalize(to - eye))?.GetComponentInParent<EnemyHealth>() == enemy) return true;
        }
        return false;
    }

    // What a shot along the ray would hit.
    private Collider? Cast(Vector3 from, Vector3 direction)
    {
        var shooter = (HitscanShooter)_player.GetComponentInChildren<ShootableAction>()!.Shooter!;
        return Physics.Raycast(new Ray(from, direction), out var hit, 1000f, shooter.ImpactLayers, shooter.TriggerInteraction) ? hit.collider : null;
    }

    private void Press(Vector2 at)
    {
        _finger = at;
        _down = true;
        Input.FeedPointer(at, true);
        RunFrames(2);
    }

    private void Move(Vector2 to)
    {
        _finger = to;
        Input.FeedPointer(to, _down);
        RunFrames(1);
    }

    private void Release()
    {
        _down = false;
        Input.FeedPointer(_finger, false);
        RunFrames(2);
    }

    /// <summary>The middle of what the object draws, in screen pixels from the bottom left; null when it draws nothing.</summary>
    private Vector2? Centre(GameObject target)
    {
        UIRenderList.Build(_drawn);
        foreach (var item in _drawn)
            if (item.Graphic.gameObject == target)
                return new Vector2(item.ScreenRect.center.X, Screen.height - item.ScreenRect.center.Y);
        return null;
    }

    private static float Wrap(float radians) =>
        radians > MathF.PI ? radians - 2f * MathF.PI : radians < -MathF.PI ? radians + 2f * MathF.PI : radians;
}
