namespace Game;

/// <summary>The level whose tutorial unlocks each special bullet.</summary>
public static class BulletUnlockLevels
{
    public static readonly IReadOnlyDictionary<BulletType, int> Levels = new Dictionary<BulletType, int>
    {
        [BulletType.Silent] = 5,
        [BulletType.Explosive] = 6,
        [BulletType.DoubleDamage] = 7,
    };
}
