/*
 * Gives each ad format its own small contract for its unit id, so a configuration can implement
 * just the formats it supports.
 */
namespace KorvessaGames.TamberloModule.AdConfigs;

public interface IAdConfig;

public interface IBannerAdConfig : IAdConfig
{
    string BannerID { get; }
}

public interface IInterstitialAdConfig : IAdConfig
{
    string InterstitialID { get; }
}

public interface IRewardedVideoAdConfig : IAdConfig
{
    string RewardedVideoID { get; }
}

public interface IAppOpenAdConfig : IAdConfig
{
    string AppOpenID { get; }
}

public interface IMrecAdConfig : IAdConfig
{
    string MrecID { get; }
}
