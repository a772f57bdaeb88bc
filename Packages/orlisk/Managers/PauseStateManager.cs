using Engine;
using Utilities;

namespace KorvessaGames.Orlisk.Managers;

/// <summary>
/// The pause state: true while focus is lost or the application is paused, unless the veto getter says
/// no. It follows the latest of the two callbacks.
/// </summary>
public sealed class PauseStateManager : SingletonBehaviour<PauseStateManager>
{
    private static readonly Func<bool> DefaultPauseStateGetter = static () => true;
    private Func<bool> externalPauseStateGetter = DefaultPauseStateGetter;

    static PauseStateManager() => Domain.RegisterReset(static () => Paused = new Subject<bool>(false));

    public static Subject<bool> Paused { get; private set; } = new(false);

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Inject() => Instance.SetExternalPauseStateGetter(DefaultPauseStateGetter);

    /// <summary>Replaces the veto on pausing.</summary>
    public void SetExternalPauseStateGetter(Func<bool> externalPauseStateGetter)
    {
        this.externalPauseStateGetter = externalPauseStateGetter
            ?? throw new ArgumentNullException(nameof(externalPauseStateGetter), "You cannot set a null external pause state getter");
    }

    protected override void OnApplicationFocus(bool hasFocus) => Paused.Value = !hasFocus && externalPauseStateGetter();

    protected override void OnApplicationPause(bool pauseStatus) => Paused.Value = pauseStatus && externalPauseStateGetter();
}
