using System.Collections;
using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>What the open and close routines need of an interpolated view, in its plain or model-bound form.</summary>
internal interface ILerpView : IBaseView
{
    View View { get; }
    float Duration { get; }
    float CurrentOpenAmount { get; }
    bool KeepsRoutinesOnDisable { get; }
    List<Coroutine> Routines { get; }
    void SetOpenAmount(float lerp);
}

/// <summary>
/// The interpolated transitions: the open amount walks from where it is to 1 or 0 on unscaled time, so a full
/// transition takes the view's duration whatever the time scale and a reversal only the part travelled.
/// A routine that finds its command overtaken stops where it is and leaves the locks on.
/// </summary>
internal static class LerpTransition
{
    public const float DefaultDuration = 0.5f;

    public static void Open(ILerpView view)
    {
        SetLocks(view, true);
        view.ContentEnabled = true;
        view.View.OnOpenBegin?.Invoke();
        if (!view.View.gameObject.activeSelf)
        {
            FinishOpen(view);
            return;
        }
        Start(view, OpenRoutine(view));
    }

    public static void Close(ILerpView view)
    {
        SetLocks(view, true);
        view.View.OnCloseBegin?.Invoke();
        if (!view.View.gameObject.activeSelf)
        {
            FinishClose(view);
            return;
        }
        Start(view, CloseRoutine(view));
    }

    public static void StopAll(ILerpView view)
    {
        if (view.Routines.Count == 0) return;
        var host = Host(view);
        foreach (var routine in view.Routines) host?.StopCoroutine(routine);
        view.Routines.Clear();
    }

    private static void Start(ILerpView view, IEnumerator routine) => view.Routines.Add(Host(view).StartCoroutine(routine));

    // Routines kept through a disable run on the mount manager, which outlives every view.
    private static Behaviour Host(ILerpView view) => view.KeepsRoutinesOnDisable ? Quenmark.Instance : view.View;

    private static IEnumerator OpenRoutine(ILerpView view)
    {
        var lerp = view.CurrentOpenAmount;
        var t = lerp * view.Duration;
        yield return null;
        while (true)
        {
            view.SetOpenAmount(lerp);
            t += Time.unscaledDeltaTime;
            lerp = view.Duration > 0f ? t / view.Duration : 1f;
            if (!view.View.IsOpening) yield break;
            if (lerp >= 1f)
            {
                FinishOpen(view);
                yield break;
            }
            yield return null;
        }
    }

    private static IEnumerator CloseRoutine(ILerpView view)
    {
        var lerp = view.CurrentOpenAmount;
        var t = lerp * view.Duration;
        yield return null;
        while (true)
        {
            view.SetOpenAmount(lerp);
            t -= Time.unscaledDeltaTime;
            lerp = view.Duration > 0f ? t / view.Duration : 0f;
            if (!view.View.IsClosing) yield break;
            if (lerp <= 0f)
            {
                FinishClose(view);
                yield break;
            }
            yield return null;
        }
    }

    private static void FinishOpen(ILerpView view)
    {
        SetLocks(view, false);
        view.ContentEnabled = true;
        view.SetOpenAmount(1f);
        view.View.OnOpenComplete();
    }

    private static void FinishClose(ILerpView view)
    {
        SetLocks(view, false);
        view.ContentEnabled = false;
        view.SetOpenAmount(0f);
        view.View.OnCloseComplete();
    }

    private static void SetLocks(IBaseView view, bool locked)
    {
        view.InputLock = locked;
        view.BgLock = locked;
    }
}
