using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

namespace KorvessaGames.TamberloModule.Services.Applovin.RewardedVideos;

/// <summary>
/// The service's rewarded video: both the multi rewarded video and the default unit are built, and the multi one is
/// used when revenue optimisation is on. A close carries the reward flag.
/// </summary>
public sealed class BusinessRewardedVideoAd : BusinessFullScreenAd
{
    private static readonly BusinessLines Lines = new(
        Relays: RelayLines.Silent,
        Initialize: "[REWARDEDBUSINESS] Init request for ad {0}",
        Load: "[REWARDEDBUSINESS] Load request for ad {0}",
        Show: "[REWARDEDBUSINESS] Show request for ad {0}",
        BlockLoad: "[REWARDEDBUSINESS] Loading is blocked! Any load request will be carried out when unblocked",
        UnblockLoad: "[REWARDEDBUSINESS] Loading is no longer blocked!",
        LoadNowAfterUnblock: "[REWARDEDBUSINESS] Load was requested while blocked, load now...");

    public BusinessRewardedVideoAd() : base(Lines)
    {
        var config = ApplovinMediationService.Instance.ServiceConfig;
        MultiAd = new MultiRewardedVideoAd(config.RewardedVideoAdUnitIds);
        DefaultAd = new UnitRewardedVideoAd(config.RewardedVideoID);
        Use(config.UseRewardedVideoRevenueOptimization ? MultiAd : DefaultAd);
    }

    public MultiRewardedVideoAd MultiAd { get; }

    public UnitRewardedVideoAd DefaultAd { get; }
}
