using Engine;
using KorvessaGames.Orlisk.Utilities;
using Platform.DebugPanel;

namespace KorvessaGames.TamberloModule;

/// <summary>What the rewarded-video placeholder answers until a mediation service shows real videos.</summary>
public enum RewardedPlaceholderAnswer
{
    NotLoaded = 0,
    Watched = 1,
    Aborted = 2,
}

/// <summary>
/// The rewarded-video front. Without a mediation service no video is ever loaded; testers can make the
/// placeholder answer "watched" or "aborted" from the debug options panel, so every rewarded road can be tried.
/// </summary>
public sealed class RewardedVideoFront
{
    public const string Category = "Ads";

    private Action? _onSuccess;
    private Action? _onFail;

    public RewardedPlaceholderAnswer PlaceholderAnswer { get; set; }

    public bool IsLoaded => PlaceholderAnswer != RewardedPlaceholderAnswer.NotLoaded;

    /// <summary>Keeps the callbacks (replacing earlier ones) and answers on the next frame; nothing runs when no video is loaded.</summary>
    public void Show(Action? onSuccess, Action? onFail, string? tag)
    {
        _onSuccess = onSuccess;
        _onFail = onFail;
        if (!IsLoaded) return;
        var watched = PlaceholderAnswer == RewardedPlaceholderAnswer.Watched;
        MainThreadDispatcher.Instance.Enqueue(() => (watched ? _onSuccess : _onFail)?.Invoke());
    }

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void AttachDebugOption()
    {
        if (!DebugOptionsPanel.IsInitialized) return;
        DebugOptionsPanel.AddOption(DebugProperty.Create("Rewarded Video Answer", Category, static () => Tamberlo.RewardedVideo.PlaceholderAnswer,
            static value => Tamberlo.RewardedVideo.PlaceholderAnswer = value, 0));
    }
}
