/*
 * Describes how the simulated store answers: one mode each for start, restore and purchase, plus
 * delays and a failure reason. These belong to the configuration's instance, whereas the two
 * static switches go through PlayerPrefs and are shared by all instances.
 */
using Engine;

namespace KorvessaGames.PexmoorModule;

public enum SimulationMode
{
    Ok = 0,
    Fail = 1,
    OkDelayed = 2,
    FailDelayed = 3,
}

public enum SimulatedStoreUiMode
{
    Default = 0,
    Standard = 1,
    Developer = 2,
}

/// <summary>The simulated store's settings; the fake-store switches live in the engine's preferences.</summary>
public sealed class SimulationConfig
{
    public const string UseFakeStoreKey = "UseFakeStore";
    public const string FakeStoreUiModeKey = "FakeStoreUiMode";

    public bool enabled;
    public IapStore store = IapStore.GooglePlay;
    public SimulationMode initMode;
    public SimulationMode restoreMode;
    public SimulationMode purchaseMode;
    /// <summary>
    /// Seconds, used by the delayed modes; the simulation service raises anything below 1 to 1.
    /// </summary>
    public float operationDelay = 1f;
    public float subscriptionExpireDuration = 60f;
    public PurchaseFailReason failReason = PurchaseFailReason.UserCancelled;
    public bool simulateFreeTrial;

    public static bool UseFakeStore
    {
        get => PlayerPrefs.GetInt(UseFakeStoreKey, 0) == 1;
        set => PlayerPrefs.SetInt(UseFakeStoreKey, value ? 1 : 0);
    }

    public static SimulatedStoreUiMode FakeStoreUiMode
    {
        // A stored number outside the enum, such as 7, reads as Default; 2 reads as Developer.
        get => PlayerPrefs.GetInt(FakeStoreUiModeKey, 0) is var mode && Enum.IsDefined((SimulatedStoreUiMode)mode) ? (SimulatedStoreUiMode)mode : SimulatedStoreUiMode.Default;
        set => PlayerPrefs.SetInt(FakeStoreUiModeKey, (int)value);
    }
}
