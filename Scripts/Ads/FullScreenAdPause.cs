/*
 * Follows the events of both ad fronts: Shown saves the time scale and audio pause and then
 * freezes them, while Closed or FailedToShow restores the saved pair. One flag covers both fronts,
 * so a restore happens only after a pause.
 */
using Engine;
using KorvessaGames.TamberloModule;

namespace Game.Managers;

/// <summary>Stops the game's time and sound while a full-screen ad is up and puts both back as they were after.</summary>
internal sealed class FullScreenAdPause
{
    private FullScreenAdFront? _interstitial;
    private FullScreenAdFront? _rewarded;
    private bool _paused;
    private float _timeScale;
    private bool _audioPaused;

    public void Attach()
    {
        // Unbinding first keeps a repeated Attach from subscribing the handlers twice.
        Detach();
        _interstitial = Tamberlo.Interstitial;
        _rewarded = Tamberlo.RewardedVideo;
        Bind(_interstitial);
        Bind(_rewarded);
    }

    public void Detach()
    {
        Unbind(_interstitial);
        Unbind(_rewarded);
        _interstitial = _rewarded = null;
        Resume();
    }

    private void Bind(FullScreenAdFront front)
    {
        front.Shown += Pause;
        front.Closed += Resume;
        front.FailedToShow += Resume;
    }

    private void Unbind(FullScreenAdFront? front)
    {
        if (front is null) return;
        front.Shown -= Pause;
        front.Closed -= Resume;
        front.FailedToShow -= Resume;
    }

    private void Pause(AdDTO ad)
    {
        // A second Shown must not save again, or it would record the frozen 0 in place of, say,
        // 0.5, and Resume would leave the game stopped.
        if (_paused) return;
        _paused = true;
        _timeScale = Time.timeScale;
        _audioPaused = AudioListener.pause;
        Time.timeScale = 0f;
        AudioListener.pause = true;
    }

    private void Resume(bool watched) => Resume();

    private void Resume()
    {
        if (!_paused) return;
        _paused = false;
        Time.timeScale = _timeScale;
        AudioListener.pause = _audioPaused;
    }
}
