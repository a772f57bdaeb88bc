using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;

namespace Game;

/// <summary>
/// The special bullets in play: the type the next shot loads, the type of the shot being resolved, and the
/// booster item a special shot uses up.
/// </summary>
public sealed class BoosterManager : SingletonBehaviour<BoosterManager>
{
    private BulletType _activeBulletType = BulletType.Default;

    public event Action<BulletType>? ActiveBulletTypeChanged;

    /// <summary>Raised by a character hurt while the silent bullet is loaded.</summary>
    public event Action? SilentBulletFired;

    /// <summary>The booster item of the loaded special bullet; none for the default bullet.</summary>
    public SpecialBulletBooster? ActiveSpecialBulletBooster { get; set; }

    public BulletType FiredBulletType { get; private set; } = BulletType.Default;

    public BulletType ActiveBulletType
    {
        get => _activeBulletType;
        set
        {
            _activeBulletType = value;
            if (value == BulletType.Default || ActiveSpecialBulletBooster?.bulletType != value) ActiveSpecialBulletBooster = null;
            ActiveBulletTypeChanged?.Invoke(value);
        }
    }

    public bool HasSilentBulletListeners => SilentBulletFired is not null;

    public void RaiseSilentBulletFired() => SilentBulletFired?.Invoke();

    /// <summary>The shot takes the loaded type; a special one uses up a booster, and the last one falls back to the default bullet.</summary>
    public void ConsumeSpecialBullet()
    {
        FiredBulletType = ActiveBulletType;
        if (FiredBulletType == BulletType.Default || ActiveSpecialBulletBooster is not { } booster) return;
        Fanwick.RemoveItem(booster.id, 1);
        if (Fanwick.GetOwnedQuantity(booster.id) <= 0) ActiveBulletType = BulletType.Default;
    }
}
