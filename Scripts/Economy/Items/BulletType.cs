namespace Game;

/// <summary>The bullet of the next shot; the values are fixed.</summary>
public enum BulletType
{
    Default = 1,
    Explosive = 2,
    DoubleDamage = 3,
    Silent = 4,
}
