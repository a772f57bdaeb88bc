using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The level guide's look: a dimming background and the guide's card, each faded in and out.</summary>
public sealed class LevelGuideTutorialView : EmptyView
{
    public const float FadeSeconds = 0.25f;

    public CanvasGroup? content;
    public CanvasGroup? background;

    protected override void AddHandlers() { }
    /// <summary>Fades the background and the card in (or the card and then the background out) on real time, and waits for the fade.</summary>
    public Task FadeAsync(Behaviour host, bool show)
    {
        if (show)
        {
            Fade(background, true);
            Fade(content, true);
        }
        else
        {
            Fade(content, false);
            Fade(background, false);
        }
        return EngineTask.Delay(host, FadeSeconds, realtime: true);
    }

    private static void Fade(CanvasGroup? group, bool show)
    {
        if (group is null) return;
        group.FadeTo(show ? 1f : 0f, FadeSeconds).SetUpdate(true);
        group.interactable = show;
        group.blocksRaycasts = show;
    }
}
