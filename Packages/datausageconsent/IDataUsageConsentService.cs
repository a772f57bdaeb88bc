/*
 * Sets out what a consent platform offers the consent module. The manager attaches to
 * ConsentUpdated, calls Initialize and waits through WhenReady; on success it stores the codes
 * and, if ShouldCollectConsent is true, shows the basic form and goes on when
 * BasicConsentFormClosed is raised.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.DataUsageConsent;

/// <summary>Marks the configuration asset of a consent-platform service.</summary>
public interface IDataUsageConsentServiceConfig;

/// <summary>A consent platform plugged into the consent module.</summary>
public interface IDataUsageConsentService : IAsyncInitialize
{
    bool Ready { get; }
    bool IsConsentRequiredInThisLocation { get; }
    bool ShouldCollectConsent { get; }
    event Action? BasicConsentFormClosed;
    event Action? AdvancedConsentFormClosed;
    event Action? ConsentUpdated;
    /// <summary>
    /// Null makes the manager use the looked-up area.
    /// </summary>
    Area? CurrentArea { get; }
    Dictionary<string, bool>? ConsentMap { get; }
    string? TCString { get; }
    string? ACString { get; }
    string? CountryCode { get; }
    string? RegionCode { get; }
    void Initialize();
    void ShowBasicConsentForm();
    void ShowAdvancedConsentForm();
    void LogTCFData();
    void LogACData();
}

public interface IDataUsageConsentService<out TConfig> : IDataUsageConsentService where TConfig : IDataUsageConsentServiceConfig
{
    TConfig? ServiceConfig { get; }
}
