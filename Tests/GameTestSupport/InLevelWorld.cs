using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.TouchControls;

namespace GameTestSupport;

/// <summary>
/// A level world whose level root is built from a template text and started by hand, with solid ground under
/// the characters, the events of the level recorded in order.
/// </summary>
public abstract class InLevelWorld : LevelWorld
{
    protected InLevelWorld()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        Time.timeScale = 1f;
    }

    protected List<string> Events { get; } = [];

    protected LevelBehaviour Level { get; private set; } = null!;

    protected static string Character(string kind, float x, float z, string tree) =>
        $$"""{ "kind": "{{kind}}", "archetype": "{{ArchetypeOf(kind)}}", "position": [{{x}}, 0, {{z}}], "yaw": 180, "tree": "{{tree}}" }""";

    private static string ArchetypeOf(string kind) => kind switch
    {
        "Enemy" => "Rifleman",
        "Police" => "Officer",
        "Hostage" => "Hostage",
        _ => "Walker",
    };

    protected static string Stage(string name, params string[] characters) =>
        $$"""{ "name": "{{name}}", "playerStart": { "position": [0, 10, -40] }, "characters": [{{string.Join(",", characters)}}] }""";

    /// <summary>Builds the level from its stages, starts its first stage as the closed loading screen does, and records its events.</summary>
    protected LevelBehaviour StartLevel(params string[] stages)
    {
        BuildLevel("", stages);
        Level.InitializeStage();
        return Level;
    }

    /// <summary>Builds and loads the level from its root's further fields (each followed by a comma) and its stages, and records its events; no stage starts.</summary>
    protected LevelBehaviour BuildLevel(string rootFields, params string[] stages)
    {
        var json = $$"""
            { "level": { "levelType": "StoryMode", "scene": "scene_01_daytime" },
              "root": { "name": "Test Level", "playerStart": { "position": [0, 10, -40] }, {{rootFields}} "stages": [{{string.Join(",", stages)}}] } }
            """;
        var asset = LevelTemplates.Read("NewLevels/StoryMode/Level.900", LevelType.StoryMode, json);
        Assert.NotNull(asset);
        Player.SetActive(true);
        LevelUtility.LoadLevel(asset.Level!, null, null);
        Assert.True(Loop.RunUntil(() => Manager.CurrentLevelBehaviour is not null, 5f), "the level loads");
        Level = Manager.CurrentLevelBehaviour!;
        Level.OnStageEnd += won => Events.Add("stage end " + (won ? "won" : "lost"));
        Level.GameOver += type => Events.Add("game over " + type);
        return Level;
    }

    /// <summary>A one-enemy level with the sniper's stats, the HUD enabled and reset, and a stand-in scope overlay.</summary>
    protected (InputController hud, FullScreenItemUIMonitor overlay, TouchTrackPad pad) BuildLevelWithHud()
    {
        GameItemKinds.Register();
        Fanwick.Instance.Initialize();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
        ItemDatabase.Load();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Remington_700, 3);
        PlayerCharacter.Build(Player);
        PlayerRig.Build(Player);
        EconomySceneObjects.Build(Player);
        OwnRifle.Equip();
        StartLevel(Stage("One", Character("Enemy", 6, 0, "EnemyGuard")));
        WeaponManager.Instance.UpdatePlayerInventory();
        WeaponManager.Instance.SetupStats();
        var controls = InLevelHud.Build(Player);
        // In the game scene the controls come before the in-level state, which hears them once enabled.
        State.enabled = false;
        State.enabled = true;
        var overlay = new GameObject("Scope Overlay", typeof(RectTransform));
        overlay.SetActive(false);
        var monitor = overlay.AddComponent<FullScreenItemUIMonitor>();
        var hud = controls.GetComponentInChildren<InputController>(true)!;
        hud._animationsEventBehaviour!.scopeMonitor = monitor;
        controls.SetActive(true);
        hud.ResetInputController(true);
        RunFrames(2);
        return (hud, monitor, controls.GetComponentInChildren<TouchTrackPad>(true)!);
    }

    protected GameStateManager State => GameStateManager.Instance;

    /// <summary>The player's body, scope and rifle, with a sniper in the inventory, in a portrait window.</summary>
    protected CameraController ArmPlayer()
    {
        Screen.width = 540;
        Screen.height = 960;
        StartInventory();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Remington_700, 3);
        PlayerCharacter.Build(Player);
        var controller = PlayerRig.Build(Player);
        EconomySceneObjects.Build(Player);
        OwnRifle.Equip();
        return controller;
    }

    /// <summary>Once the level runs: the rifle takes the weapon's stats and a full clip, and the level plays by <paramref name="record"/>.</summary>
    protected void ReadyRifle(LevelListData record)
    {
        WeaponManager.Instance.UpdatePlayerInventory();
        WeaponManager.Instance.SetupStats();
        WeaponManager.Instance.FullAmmo();
        typeof(LevelManager).GetField("_currentLevelData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(Manager, record);
    }

    protected T[] InStage<T>(int stage) where T : class => Level.Stages[stage].GetComponentsInChildren<T>(true);
}
