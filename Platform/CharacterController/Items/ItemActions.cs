using Engine;

namespace Platform.CharacterController;

/// <summary>What a shooting item's impact hands to its impact actions.</summary>
public sealed class ImpactCallbackContext
{
    public RaycastHit RaycastHit { get; set; }
    public DamageData? DamageData { get; set; }
    public IDamageSource? SourceCharacterItem { get; set; }
    public CharacterItem? CharacterItem { get; set; }
    public GameObject? SourceGameObject { get; set; }
    public CharacterLocomotion? CharacterLocomotion { get; set; }
}

/// <summary>A step run when a shot hits something.</summary>
public abstract class ImpactAction
{
    public void Impact(ImpactCallbackContext context) => ImpactInternal(context);

    protected abstract void ImpactInternal(ImpactCallbackContext context);
}

/// <summary>A step run when an item is used (a shot fired).</summary>
public abstract class ItemEffect
{
    public void InvokeEffect() => InvokeEffectInternal();

    protected virtual void InvokeEffectInternal() { }
}
