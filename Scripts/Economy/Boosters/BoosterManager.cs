using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;

namespace Game;

/// <summary>
/// The special bullets: which type the next shot fires, the type of the shot just fired, one bullet taken
/// from the inventory per shot fired, and the fall-back to the ordinary bullet when the last one is gone.
/// </summary>
public sealed class BoosterManager : SingletonBehaviour<BoosterManager>
{
    public List<SpecialBulletBooster> boosters = new();
    public Color recommendationColor = new(0.39f, 0.78f, 0.06f);
    public Color unRecommendationColor = new(0.86f, 0.2f, 0.2f);

    private BulletType _activeBulletType = BulletType.Default;

    public event Action<BulletType>? ActiveBulletTypeChanged;
    public event Action<BulletType>? SpecialBulletUnlocked;
    public event Action? SilentBulletFired;

    public SpecialBulletBooster? ActiveSpecialBulletBooster { get; private set; }

    public BulletType FiredBulletType { get; private set; } = BulletType.Default;

    public BulletType ActiveBulletType
    {
        get => _activeBulletType;
        set
        {
            _activeBulletType = value;
            ActiveSpecialBulletBooster = Find(value);
            ActiveBulletTypeChanged?.Invoke(value);
        }
    }

    /// <summary>The known special bullets of the item database, in its order.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (boosters.Count == 0) boosters = ItemDatabase.Filter<SpecialBulletBooster>(null);
    }

    /// <summary>Called for every shot fired, before its effects: the shot takes the active type and one bullet of it.</summary>
    public void ConsumeSpecialBullet()
    {
        FiredBulletType = _activeBulletType;
        if (_activeBulletType == BulletType.Default || ActiveSpecialBulletBooster is not { } booster) return;
        Fanwick.RemoveItem(booster.id, 1);
        if (Fanwick.GetOwnedQuantity(booster.id) <= 0) ActiveBulletType = BulletType.Default;
    }

    public void AddSpecialBullet(BulletType type, int amount)
    {
        if (type == BulletType.Default) return;
        if (Find(type) is { } booster) Fanwick.AddItem(booster.id, amount);
        else Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[BoosterManager]::AddSpecialBullet {0} not found in boosters", type));
    }

    public void UnlockSpecialBullet(BulletType type) => SpecialBulletUnlocked?.Invoke(type);

    /// <summary>Raised by a character hit while the silent bullet is active.</summary>
    public bool HasSilentBulletListeners => SilentBulletFired is not null;

    public void RaiseSilentBulletFired() => SilentBulletFired?.Invoke();

    private SpecialBulletBooster? Find(BulletType type)
    {
        if (type == BulletType.Default) return null;
        foreach (var booster in boosters)
            if (booster.bulletType == type) return booster;
        return null;
    }
}
