using Engine;

namespace Platform.CharacterController;

/// <summary>
/// A shooting item's use: when fired and the clip holds a bullet, the shooter fires it, the clip uses it and
/// the fire effects run; an empty clip reloads by itself. It is the damage source of its hits.
/// </summary>
public sealed class ShootableAction : MonoBehaviour, IDamageSource
{
    private readonly ShootableUseDataStream _dataStream = new();
    private readonly List<ShootableFireEffectModule> _fireEffects = new();
    private readonly List<ShootableAmmoModule> _ammoModules = new();
    private float _nextUseTime;

    public GameObject? Character;
    public int SlotID;

    /// <summary>Seconds between two shots.</summary>
    public float FireRate = 1f;

    public ShootableShooterModule? Shooter { get; private set; }
    public ShootableClipModule? Clip { get; private set; }
    public ShootableAmmoModule? MainAmmo { get; private set; }
    public ShootableImpactModule? Impact { get; private set; }
    public ShootableReloader? Reloader { get; private set; }
    public IReadOnlyList<ShootableFireEffectModule> FireEffects => _fireEffects;

    /// <summary>Every ammo module in the order set; the main one is the last set.</summary>
    public IReadOnlyList<ShootableAmmoModule> AmmoModules => _ammoModules;

    /// <summary>Raised after every shot that left the barrel.</summary>
    public event Action? Fired;

    public bool IsUsing => Time.time < _nextUseTime;
    public bool IsReloading => Reloader?.IsReloading ?? false;

    public IDamageSource? OwnerDamageSource => null;
    public GameObject? SourceOwner => Character;
    public GameObject? SourceGameObject => gameObject;
    public Component? SourceComponent => this;

    public T SetModule<T>(T module) where T : ShootableActionModule
    {
        module.ShootableAction = this;
        switch (module)
        {
            case ShootableShooterModule shooter: Shooter = shooter; break;
            case ShootableClipModule clip: Clip = clip; break;
            case ShootableAmmoModule ammo:
                _ammoModules.Add(ammo);
                MainAmmo = ammo;
                break;
            case ShootableImpactModule impact: Impact = impact; break;
            case ShootableReloader reloader: Reloader = reloader; break;
            case ShootableFireEffectModule effect: _fireEffects.Add(effect); break;
        }
        module.Initialize();
        return module;
    }

    /// <summary>Fires once when ready; an empty clip starts a reload instead.</summary>
    public bool TryUse()
    {
        if (IsUsing || IsReloading || Shooter is null || Clip is null) return false;
        if (Clip.ClipRemainingCount <= 0)
        {
            Reloader?.StartReload();
            return false;
        }
        _dataStream.UseCompleteDuration = FireRate;
        _dataStream.TriggerData.Force = 1f;
        _nextUseTime = Time.time + FireRate;
        var bullet = Clip.GetAmmoDataInClip(0);
        Shooter.Fire(_dataStream, bullet);
        Clip.AmmoUsed(1, 0);
        for (var i = 0; i < _fireEffects.Count; i++) _fireEffects[i].InvokeEffects(_dataStream);
        Fired?.Invoke();
        if (Clip.ClipRemainingCount <= 0 && Reloader is { AutoReload: true }) Reloader.StartReload();
        return true;
    }
}

/// <summary>
/// Reloads the clip over the reload time: the detach and attach events of the reload animation are raised on
/// the character on the way, and the clip is filled at the end.
/// </summary>
public sealed class ShootableReloader : ShootableActionModule
{
    public const string DetachClipEvent = "OnAnimatorItemReloadDetachClip";
    public const string AttachClipEvent = "OnAnimatorItemReloadAttachClip";

    private ScheduledEvent? _detach, _attach, _end;

    public float ReloadDuration = 2f;
    public float ReloadSpeed = 1f;
    public bool AutoReload = true;
    public bool IsReloading { get; private set; }

    public event Action? ReloadStarted;
    public event Action? ReloadEnded;

    public float Duration => ReloadDuration / MathF.Max(0.01f, ReloadSpeed);

    public void StartReload()
    {
        if (IsReloading || ShootableAction?.Clip is not { } clip || clip.ClipRemainingCount >= clip.ClipSize) return;
        IsReloading = true;
        ReloadStarted?.Invoke();
        var duration = Duration;
        _detach = Scheduler.Schedule(duration * 0.3f, RaiseDetach);
        _attach = Scheduler.Schedule(duration * 0.7f, RaiseAttach);
        _end = Scheduler.Schedule(duration, EndReload);
    }

    /// <summary>Stops a running reload without filling the clip.</summary>
    public void CancelReload()
    {
        Scheduler.Cancel(_detach);
        Scheduler.Cancel(_attach);
        Scheduler.Cancel(_end);
        IsReloading = false;
    }

    private void RaiseDetach()
    {
        if (Character is { } character) EventHub.ExecuteEvent(character, DetachClipEvent);
    }

    private void RaiseAttach()
    {
        if (Character is { } character) EventHub.ExecuteEvent(character, AttachClipEvent);
    }

    private void EndReload()
    {
        IsReloading = false;
        ShootableAction?.Clip?.ReloadClip(true);
        ReloadEnded?.Invoke();
    }
}
