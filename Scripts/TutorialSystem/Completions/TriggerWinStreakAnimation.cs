using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Waits for the home screen's win-streak reward animation; a failed animation never stops the sequence.</summary>
public sealed class TriggerWinStreakAnimation : Completion
{
    public override async Task Complete()
    {
        try
        {
            var bar = UIManager.Instance.MainMenuController?.WinStreakBarController;
            if (bar is not null) await bar.ExecuteStreakAnimationIfNeeded();
            PlayerData.IsWinStreakDiscovered = true;
        }
        catch (Exception e)
        {
            Debug.LogError("[TriggerWinStreakAnimation]::Complete " + e.Message);
        }
    }
}
