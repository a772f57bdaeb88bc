using Engine;

namespace Platform.AdMediation;

public enum TestAdFormat
{
    Interstitial = 0,
    Rewarded = 1,
}

/// <summary>
/// One ad unit of the test network, as a mediation SDK's unit behaves: a load answers after a while with
/// an ad or no fill, a show answers with a display (the full-screen card) or a display failure, and every
/// callback arrives on the main thread in a later frame.
/// </summary>
public sealed class TestAdUnit(string unitId, TestAdFormat format)
{
    private int _creative;
    private bool _showPending;

    public string UnitId { get; } = unitId;
    public TestAdFormat Format { get; } = format;
    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }

    /// <summary>The creative of the loaded or showing ad.</summary>
    public string CreativeId => "test-creative-" + _creative;

    public event Action? Loaded;
    public event Action<int>? LoadFailed;
    public event Action? Displayed;
    public event Action<int>? DisplayFailed;
    public event Action? Hidden;
    public event Action? RewardReceived;

    /// <summary>Revenue of the displayed impression, in US dollars.</summary>
    public event Action<double>? RevenuePaid;

    /// <summary>Starts a load; ignored while one is under way or an ad is loaded.</summary>
    public void Load()
    {
        if (IsLoading || IsLoaded) return;
        IsLoading = true;
        TestAdNetworkHost.Instance.After(TestAdNetwork.LoadSeconds, FinishLoad);
    }

    /// <summary>Displays in a later frame; a show asked for while one is on its way is the same show.</summary>
    public void Show(string? placement)
    {
        if (_showPending) return;
        _showPending = true;
        TestAdNetworkHost.Instance.After(0f, () => Display(placement));
    }

    private void FinishLoad()
    {
        IsLoading = false;
        if (TestAdNetwork.Fill == TestAdFill.NoFill)
        {
            LoadFailed?.Invoke(TestAdNetwork.NoFillErrorCode);
            return;
        }
        _creative++;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void Display(string? placement)
    {
        _showPending = false;
        if (!IsLoaded || IsShowing || TestAdNetwork.FailToShow)
        {
            DisplayFailed?.Invoke(TestAdNetwork.ShowFailedErrorCode);
            return;
        }
        IsLoaded = false;
        IsShowing = true;
        var card = TestAdCard.Open(this, placement);
        Displayed?.Invoke();
        RevenuePaid?.Invoke(TestAdNetwork.Revenue);
        if (Format == TestAdFormat.Rewarded) ApplyScriptedAnswer(card);
    }

    private static void ApplyScriptedAnswer(TestAdCard card)
    {
        switch (TestAdNetwork.RewardedAnswer)
        {
            case TestRewardedAnswer.Watched:
                card.FinishCountdown();
                card.Close();
                break;
            case TestRewardedAnswer.ClosedEarly:
                card.Close();
                break;
            case TestRewardedAnswer.RewardAfterClose:
                card.Close();
                card.FinishCountdown();
                break;
        }
    }

    internal void OnCountdownFinished() => RewardReceived?.Invoke();

    internal void OnCardClosed()
    {
        IsShowing = false;
        Hidden?.Invoke();
    }
}
