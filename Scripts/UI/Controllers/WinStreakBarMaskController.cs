using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>Keeps every screen from taking taps while the win-streak reward flies.</summary>
public sealed class WinStreakBarMaskController : Controller<WinStreakBarMaskView>
{
    protected override void Initialize() => base.Initialize();

    protected override void AddHandlers() { }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }
}
