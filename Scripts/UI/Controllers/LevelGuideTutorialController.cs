using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level guide: shown over the level for five seconds of real time, then counted as one showing.</summary>
public sealed class LevelGuideTutorialController : Controller<LevelGuideTutorialView>
{
    public const float ShowSeconds = 5f;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        _ = ShowGuideAsync();
    }

    private async Task ShowGuideAsync()
    {
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Tutorial);
        await view.FadeAsync(this, true);
        await EngineTask.Delay(this, ShowSeconds, realtime: true);
        await view.FadeAsync(this, false);
        PlayerData.IsLevelGuideTutorialShowed += 1;
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);
        Close();
    }

    protected override void AddHandlers() { }
}
