/*
 * Routes starting and stopping of routines to one shared host, so a handle from Start is stopped
 * on the manager running it.
 */
using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Managers;

namespace KorvessaGames.Orlisk.Coroutines;

/// <summary>Runs routines on the process-wide <see cref="CoroutineManager"/>.</summary>
public static class Extensions
{
    public static Coroutine Start(this IEnumerator routine) => CoroutineManager.Instance.StartCoroutine(routine);

    public static void Stop(this Coroutine handle) => CoroutineManager.Instance.StopCoroutine(handle);
}
