using System.ComponentModel;
using Engine;
using KorvessaGames.GameUtilities;
using Platform.DebugPanel;

namespace Game;

/// <summary>The game's options in the debug panel: which level is chosen, and loading it or going back to the menu.</summary>
public sealed class DebugOptions
{
    private const string LevelCategory = "Level";
    private const string CheatCategory = "Cheat";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Init() => DebugOptionsPanel.AddOptionContainer(OptionContainer.FromMembers(new DebugOptions()));

    /// <summary>Every city and level counts as unlocked until the next level choice clears it.</summary>
    [Category(LevelCategory)]
    public bool LevelTestMode { get => PlayerData.LevelTestMode; set => PlayerData.LevelTestMode = value; }

    [Category(LevelCategory)]
    public int LevelIndex
    {
        get => (int)Math.Min(PlayerData.Level, int.MaxValue);
        set => PlayerData.Level = (ulong)Math.Max(value, 0);
    }

    [Category(LevelCategory)]
    public int CityIndex { get => PlayerData.City; set => PlayerData.City = value; }

    [Category(LevelCategory)]
    public void StoryMode() => PlayerData.LevelMode = LevelType.StoryMode;

    [Category(LevelCategory)]
    public void SpecialOpsMode() => PlayerData.LevelMode = LevelType.SpecialOps;

    [Category(LevelCategory)]
    public void ActiveLevelCheck() => Debug.Log($"Active Level: {PlayerData.City} : {PlayerData.LevelMode} : {PlayerData.Level}");

    /// <summary>Loads the level that the city, mode and level number select.</summary>
    [Category(LevelCategory)]
    public void StartLevelFromPrefab()
    {
        PlayerData.PassFTUETutorials = true;
        PlayerData.LevelTestMode = true;
        LevelManager.Instance.LoadLevel(0f, null, null, null);
    }

    /// <summary>Leaves the level for the menu.</summary>
    [Category(LevelCategory)]
    public void ReturnToMenu()
    {
        // As leaving through the in-level settings does: the menu runs at normal speed.
        Chronos.SetTimeScale(1f, false, true);
        LevelManager.Instance.LoadMenu(0f, null, null, null);
    }

    /// <summary>Ends the current level with a win, past the stages.</summary>
    [Category(CheatCategory)]
    public void Win() => LevelManager.Instance.CurrentLevelBehaviour?.Win();

    /// <summary>Ends the current level as if the player had died, past the stages.</summary>
    [Category(CheatCategory)]
    public void Lose() => LevelManager.Instance.CurrentLevelBehaviour?.Lose(GameOverType.PlayerDied);

    /// <summary>Shoots the first living enemy of the running stage in the head, as a hit of the rifle lands.</summary>
    [Category(CheatCategory)]
    public void KillEnemy() => DebugHits.KillFirstEnemy();

    /// <summary>Shoots the first living bystander of the running stage.</summary>
    [Category(CheatCategory)]
    public void ShootBystander() => DebugHits.ShootFirstBystander();
}
