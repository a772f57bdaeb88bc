using System.Collections;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;

namespace Game;

/// <summary>
/// Energy, the inventory item a level costs: spending it, and the clock that gives one point back per
/// recharge period up to the ceiling, also for the periods that passed while the game was closed.
/// During an unlimited window levels cost nothing and the clock counts the window down instead.
/// </summary>
public sealed class EnergyManager : SingletonBehaviour<EnergyManager>
{
    public const string RechargeStartTimeKey = "RechargeStartTime";
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Real seconds between two steps of the clock.</summary>
    public float rechargeTimerUpdateIntervalInSeconds = 0.5f;

    private TimeSpan _rechargePeriod;
    private DateTime _rechargeStart;
    private bool _rechargeEnabled = true;
    private Coroutine? _clock;

    static EnergyManager() => Domain.RegisterReset(static () =>
    {
        OnEnergyAmountChanged = null;
        OnEnergyTimerTick = null;
        OnEnergyIsFull = null;
    });

    /// <summary>The owned energy as a number, or "∞" while unlimited energy runs.</summary>
    public static event Action<string>? OnEnergyAmountChanged;

    /// <summary>The time left in the recharge period (mm:ss) or of the unlimited window, or "FULL".</summary>
    public static event Action<string>? OnEnergyTimerTick;

    public static event Action<string>? OnEnergyIsFull;

    public bool HasUnlimitedEnergy { get; private set; }

    /// <summary>Reads the stored window length; writing grants a window of that many seconds, or extends the running one.</summary>
    public int UnlimitedEnergyTimeInSeconds
    {
        get => EnergyTimes.UnlimitedEnergyTimeInSeconds;
        set => GrantUnlimitedEnergy(value);
    }

    private static int OwnedEnergy => Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);

    protected override void Start()
    {
        _rechargePeriod = ComputeRechargePeriod();
        HasUnlimitedEnergy = EnergyTimes.UnlimitedTimeLeft() > 0;
        StartRechargeTimer();
    }

    public const string EnergySpendEvent = "energy_spend";
    public const string CurrentEnergyParameter = "current_energy";

    public bool IsThereEnoughEnergy(int levelEnergyCost) => OwnedEnergy >= levelEnergyCost || HasUnlimitedEnergy;

    /// <summary>Spends the cost of a level, unless unlimited energy runs; a spend at full energy starts the first period.</summary>
    public void SpentEnergy(int energyCost)
    {
        if (HasUnlimitedEnergy) return;
        if (IsEnergyFull()) EnergyTimes.StoreRechargeStart(DateTimeUtility.UtcNow);
        _rechargeEnabled = true;
        SetEnergy(OwnedEnergy - energyCost);
        OnEnergyAmountChanged?.Invoke(EnergyTexts.Amount(OwnedEnergy));
        AnalyticsManager.SendFirebaseCustomEvent(EnergySpendEvent, new Dictionary<string, object> { [CurrentEnergyParameter] = OwnedEnergy });
        StartRechargeTimer();
    }

    /// <summary>Fills energy to the largest of what is owned, <paramref name="value"/> and the ceiling, and stops the recharge.</summary>
    public void FillEnergy(int value)
    {
        // Never lower: energy bought above the ceiling stays.
        SetEnergy(Math.Max(OwnedEnergy, Math.Max(value, EnergySettings.MaxRegenerateEnergy)));
        OnEnergyAmountChanged?.Invoke(EnergyTexts.Amount(OwnedEnergy));
        _rechargeEnabled = false;
        OnEnergyIsFull?.Invoke(EnergyTexts.Full);
    }

    /// <summary>Gives back one point <paramref name="energy"/> times, stopping at full energy.</summary>
    public void RestoreEnergy(int energy)
    {
        for (var i = 0; i < energy; i++) RestoreOneEnergy();
    }

    /// <summary>At the inventory's cap, or at least at the ceiling.</summary>
    public bool IsEnergyFull() => Fanwick.IsMaxCapacity(FanwickItemIds.Energy) || OwnedEnergy >= EnergySettings.MaxRegenerateEnergy;

    public TimeSpan GetRechargeTimerDiff() => DateTimeUtility.UtcNow - _rechargeStart;

    public TimeSpan GetRemainingTimeDuration() => TimeLeftInPeriod(GetRechargeTimerDiff());

    public TimeSpan GetEnergyFillTimeSpan() => _rechargePeriod;

    /// <summary>Tells the listeners the current amount, and "FULL" when the clock has nothing to count.</summary>
    public void TrigCurrentEnergyStatusEvents()
    {
        OnEnergyAmountChanged?.Invoke(HasUnlimitedEnergy ? EnergyTexts.Unlimited : EnergyTexts.Amount(OwnedEnergy));
        if (IsEnergyFull() && !HasUnlimitedEnergy) OnEnergyTimerTick?.Invoke(EnergyTexts.Full);
    }

    /// <summary>Empties the energy without telling the listeners.</summary>
    public void ZeroEnergy() => SetEnergy(0);

    /// <summary>Restarts the clock: it recharges unless unlimited energy runs.</summary>
    public void StartRechargeTimer()
    {
        StopClock();
        _rechargeEnabled = !HasUnlimitedEnergy;
        _clock = StartCoroutine(Clock());
    }

    private static TimeSpan ComputeRechargePeriod()
    {
        var seconds = EnergySettings.RechargeMinutes * 60;
        if (Fanwick.HasItem(FanwickItemIds.Subscription_Weekly)) seconds = (int)(seconds * EnergySettings.SubscriptionEnergyFillMultiplier);
        return TimeSpan.FromSeconds(seconds);
    }

    // A clock moved back would show more than a period, one run past the credit a negative time.
    private TimeSpan TimeLeftInPeriod(TimeSpan elapsed) =>
        TimeSpan.FromTicks(Math.Clamp((_rechargePeriod - elapsed).Ticks, 0, _rechargePeriod.Ticks));

    private static void SetEnergy(int energy) => Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, energy);

    private void RestoreOneEnergy()
    {
        if (IsEnergyFull()) return;
        SetEnergy(OwnedEnergy + 1);
        if (IsEnergyFull())
        {
            StopClock();
            FillEnergy(0);
            return;
        }
        OnEnergyAmountChanged?.Invoke(EnergyTexts.Amount(OwnedEnergy));
    }

    private void GrantUnlimitedEnergy(int seconds)
    {
        if (EnergyTimes.UnlimitedTimeLeft() > 0)
        {
            EnergyTimes.ExtendUnlimitedWindow(seconds);
            return;
        }
        HasUnlimitedEnergy = true;
        EnergyTimes.StartUnlimitedWindow(seconds);
        StartRechargeTimer();
    }

    private void StopClock()
    {
        if (_clock is null) return;
        StopCoroutine(_clock);
        _clock = null;
    }

    private IEnumerator Clock()
    {
        var wait = new WaitForSecondsRealtime(rechargeTimerUpdateIntervalInSeconds);
        while (true)
        {
            _rechargeStart = EnergyTimes.ReadRechargeStart();
            if (_rechargeEnabled)
            {
                yield return Recharge(wait);
                yield break;
            }
            if (!HasUnlimitedEnergy) yield break;
            OnEnergyAmountChanged?.Invoke(EnergyTexts.Unlimited);
            yield return CountDownUnlimitedEnergy(wait);
            // The window is over: from here the clock recharges.
            _rechargeEnabled = true;
        }
    }

    /// <summary>Credits every whole period that has passed at once, then waits out the current one, until energy is full.</summary>
    private IEnumerator Recharge(WaitForSecondsRealtime wait)
    {
        while (_rechargeEnabled && !IsEnergyFull())
        {
            var elapsed = DateTimeUtility.UtcNow - _rechargeStart;
            OnEnergyTimerTick?.Invoke(EnergyTexts.RechargeTimeLeft(TimeLeftInPeriod(elapsed)));
            if (elapsed > _rechargePeriod)
            {
                SetEnergy(OwnedEnergy + 1);
                if (!IsEnergyFull())
                {
                    _rechargeStart += _rechargePeriod;
                    EnergyTimes.StoreRechargeStart(_rechargeStart);
                }
                OnEnergyAmountChanged?.Invoke(EnergyTexts.Amount(OwnedEnergy));
                continue;
            }
            yield return wait;
        }
        Debug.Log("Recharge timer stopped. " + OwnedEnergy);
        EnergyTimes.StoreRechargeStart(DateTimeUtility.UtcNow);
        OnEnergyTimerTick?.Invoke(EnergyTexts.Full);
    }

    private IEnumerator CountDownUnlimitedEnergy(WaitForSecondsRealtime wait)
    {
        for (var left = EnergyTimes.UnlimitedTimeLeft(); left > 0; left = EnergyTimes.UnlimitedTimeLeft())
        {
            OnEnergyTimerTick?.Invoke(EnergyTexts.UnlimitedTimeLeft((long)left));
            yield return wait;
        }
        HasUnlimitedEnergy = false;
        OnEnergyAmountChanged?.Invoke(EnergyTexts.Amount(OwnedEnergy));
    }
}
