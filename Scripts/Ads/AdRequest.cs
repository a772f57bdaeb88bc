using System.Collections;
using Engine;

namespace Game.Managers;

/// <summary>One waiting ad request: answered once, and told when the service has not displayed in time.</summary>
internal sealed class AdRequest
{
    private readonly TaskCompletionSource<bool> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action _onTimeout;

    public AdRequest(Behaviour host, Action onTimeout)
    {
        _onTimeout = onTimeout;
        host.StartCoroutine(TimeOut());
    }

    public Task<bool> Task => _answer.Task;

    public void Complete(bool value) => _answer.TrySetResult(value);

    private IEnumerator TimeOut()
    {
        yield return new WaitForSecondsRealtime(AdsManager.DisplayTimeout);
        if (!_answer.Task.IsCompleted) _onTimeout();
    }
}
