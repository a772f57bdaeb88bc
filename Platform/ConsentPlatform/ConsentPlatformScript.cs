using Newtonsoft.Json;
using Engine;

namespace Platform.ConsentPlatform;

/// <summary>Where the desktop platform places the player.</summary>
public enum ConsentPlatformLocation
{
    Outside = 0,
    EuropeanEconomicArea = 1,
    California = 2,
}

/// <summary>
/// What testers and tests tell the desktop platform to do: where the player is, whether its start fails and
/// whether it leaves its TCF data request unanswered. Kept in the data folder, so a choice holds across a relaunch.
/// </summary>
public sealed class ConsentPlatformScript
{
    public const string FileName = "script.json";

    private static ConsentPlatformScript? _current;

    static ConsentPlatformScript() => Domain.RegisterReset(static () => _current = null);

    public ConsentPlatformLocation Location { get; set; }

    /// <summary>The start reports an error instead of a ready status.</summary>
    public bool FailStart { get; set; }

    /// <summary>The TCF data request is never answered.</summary>
    public bool NeverAnswerTcfRequest { get; set; }

    /// <summary>Real seconds the TCF data request takes to answer; 0 answers on the next frame.</summary>
    public float TcfAnswerDelay { get; set; }

    /// <summary>The script in use, read from the data folder the first time.</summary>
    public static ConsentPlatformScript Current => _current ??= ConsentPlatformFiles.Read<ConsentPlatformScript>(FileName) ?? new ConsentPlatformScript();

    /// <summary>Changes the script and keeps it for the next launches.</summary>
    public static void Change(Action<ConsentPlatformScript> change)
    {
        change(Current);
        ConsentPlatformFiles.Write(FileName, Current);
    }

    [JsonIgnore] public UsercentricsVariant Variant => Location switch
    {
        ConsentPlatformLocation.EuropeanEconomicArea => UsercentricsVariant.TCF,
        ConsentPlatformLocation.California => UsercentricsVariant.CCPA,
        _ => UsercentricsVariant.Default,
    };

    [JsonIgnore] public UsercentricsLocation Place => Location switch
    {
        ConsentPlatformLocation.EuropeanEconomicArea => new UsercentricsLocation { countryCode = "DE", regionCode = "BE" },
        ConsentPlatformLocation.California => new UsercentricsLocation { countryCode = "US", regionCode = "CA" },
        _ => new UsercentricsLocation { countryCode = "US", regionCode = "NY" },
    };
}
