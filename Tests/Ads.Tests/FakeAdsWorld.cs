using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TamberloModule;

namespace Ads.Tests;

/// <summary>A world whose ads module drives a fake service with all five formats, and knows the no-ads item.</summary>
public abstract class FakeAdsWorld : AdsWorld
{
    protected const string NoAdsId = "noads";

    private Action<TamberloConfig>? _configureMore;

    protected FakeAdsWorld()
    {
        WithBanners = true;
        Configure = c =>
        {
            c.NoAdsItem = new Item { id = NoAdsId };
            _configureMore?.Invoke(c);
        };
    }

    protected FakeFullMediationService Fake { get; } = new();

    protected Action<TamberloConfig>? ConfigureAds
    {
        set => _configureMore = value;
    }

    /// <summary>Starts the module on the given service, or on <see cref="Fake"/>.</summary>
    protected void StartFakeAds(FakeMediationService? service = null)
    {
        Tamberlo.RegisterService(service ?? Fake);
        // Polls reachability, so the module hears the network come back.
        _ = InternetConnectionManager.Instance;
        StartAds();
    }

    protected string[] InfoLines() => LinesOf(Engine.LogType.Log);
}
