namespace Game;

/// <summary>Weapon stats: those of a weapon at one level, or those a level expects of the weapon.</summary>
public sealed class WeaponLevelData
{
    public float Damage;
    public float Zoom;
    public float Stability;
    public int Ammo;
    public float ReloadTime = 10f;
}
