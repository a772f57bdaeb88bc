using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Which bullets the player may use, from the player data's unlock flags.</summary>
public static class BulletUnlocks
{
    /// <summary>The three special bullets follow their flags; the default bullet, and any other value, is always unlocked.</summary>
    public static bool IsBulletUnlocked(BulletType bulletType) => bulletType switch
    {
        BulletType.Explosive => PlayerData.IsExplosiveBulletUnlocked,
        BulletType.DoubleDamage => PlayerData.IsX2DamageBulletUnlocked,
        BulletType.Silent => PlayerData.IsSilentBulletUnlocked,
        _ => true,
    };
}
