using Engine;

namespace Platform.CharacterController;

/// <summary>A part of a shootable action (shooter, clip, ammo, reloader, impact, fire effect).</summary>
public abstract class ShootableActionModule
{
    public ShootableAction? ShootableAction { get; internal set; }
    public GameObject? Character => ShootableAction?.Character;
    public int SlotID => ShootableAction?.SlotID ?? 0;

    /// <summary>Run once when the action takes the module.</summary>
    public virtual void Initialize() { }
}

/// <summary>The ammo an action loads into its clip; shared when several items draw from the same stock.</summary>
public class ShootableAmmoModule : ShootableActionModule
{
    public string ItemDefinition = "RifleAmmo";
    public int AmmoCount = int.MaxValue;
    public bool IsAmmoShared;

    /// <summary>The other clips that draw from this stock (items of the inventory sharing it).</summary>
    public readonly List<ShootableClipModule> SharedWith = new();

    /// <summary>A bullet taken from the stock for a clip slot; <see cref="ShootableAmmoData.None"/> when the stock is empty.</summary>
    public ShootableAmmoData TakeAmmo(int index)
    {
        if (AmmoCount <= 0) return ShootableAmmoData.None;
        if (AmmoCount != int.MaxValue) AmmoCount--;
        return new ShootableAmmoData(index, ItemDefinition, true);
    }
}

/// <summary>The bullets ready to fire.</summary>
public abstract class ShootableClipModule : ShootableActionModule
{
    public event Action? ClipChanged;

    public abstract int ClipSize { get; set; }
    public abstract int ClipRemainingCount { get; }
    public abstract ShootableAmmoData GetAmmoDataInClip(int index);
    public abstract void AmmoUsed(int amount, int startIndex);
    public abstract void ReloadClip(bool fullClip);
    public abstract void EmptyClip(bool notify);

    /// <summary>Whether the clip has taken part in the current shared reload.</summary>
    public bool ReloadedThisRound { get; set; }

    protected void NotifyClipChange() => ClipChanged?.Invoke();
}

/// <summary>Fires the projectiles of one use.</summary>
public abstract class ShootableShooterModule : ShootableActionModule
{
    public abstract void Fire(ShootableUseDataStream dataStream, ShootableAmmoData ammoData);
}

/// <summary>What a hit does (damage, effects).</summary>
public abstract class ShootableImpactModule : ShootableActionModule
{
    public abstract void OnImpact(ImpactCollisionData impactData);
}

/// <summary>What a shot shows and kicks (recoil, scope shake).</summary>
public abstract class ShootableFireEffectModule : ShootableActionModule
{
    public abstract void InvokeEffects(ShootableUseDataStream dataStream);
}
