using KorvessaGames.Orlisk;

namespace Game;

/// <summary>
/// The running state of the level being played, read by the level's code instead of asking each other.
/// For now it holds what the level's end sets; the rest comes with the in-level gameplay.
/// </summary>
public sealed class GameStateManager : SingletonBehaviour<GameStateManager>
{
    /// <summary>The level has ended.</summary>
    public bool IsLevelOver { get; set; }

    /// <summary>The current stage has ended.</summary>
    public bool IsStageEnd { get; set; }

    /// <summary>What the player is doing in the level.</summary>
    public UserInGameState UserInGameState { get; private set; }

    /// <summary>Raised when <see cref="UserInGameState"/> changes.</summary>
    public event Action<UserInGameState>? OnUserInGameStateChanged;

    /// <summary>The reason of the last level end, for the win and lose screens.</summary>
    public GameOverType GameOverType { get; set; }

    public void SetUserInGameState(UserInGameState state)
    {
        if (state == UserInGameState) return;
        UserInGameState = state;
        OnUserInGameStateChanged?.Invoke(state);
    }

    /// <summary>Clears the flags of a stage or a level that begins.</summary>
    public void ResetState()
    {
        IsStageEnd = false;
        IsLevelOver = false;
    }
}
