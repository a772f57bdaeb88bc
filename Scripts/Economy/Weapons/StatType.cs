namespace Game;

/// <summary>The five weapon stats; the values are fixed.</summary>
public enum StatType
{
    Damage = 0,
    Zoom = 1,
    Ammo = 2,
    Stability = 3,
    ReloadTime = 4,
}
