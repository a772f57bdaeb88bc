using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// What the special-bullet tutorial steps keep per bullet: the once-marker of the grant, the unlocked flag and the
/// line shown on the level start. A bullet without a tutorial has none of them: it reads false and writes nothing.
/// </summary>
public static class SpecialBulletTutorials
{
    public const string ExplosiveDescription =
        "Using <color=#db001b>Explosive Bullets</color> deal damage to the area surrounding the point of impact.";
    public const string DoubleDamageDescription =
        "Using <color=#fbb03b>Double Damage Bullets</color> are perfect for killing armored or high-health enemies.";
    public const string SilentDescription =
        "Using <color=#00a7ca>Silent Bullet</color> reduces the chance of enemies detecting you when you fire.";

    /// <summary>The bullets each special-bullet tutorial grants once.</summary>
    public const int GrantedBullets = 2;

    public static string? GrantMarkerKey(BulletType type) => type switch
    {
        BulletType.Explosive => nameof(PlayerData.ExplosiveBulletTutorialStage1),
        BulletType.DoubleDamage => nameof(PlayerData.X2DamageBulletTutorialStage1),
        BulletType.Silent => nameof(PlayerData.SilentBulletTutorialStage1),
        _ => null,
    };

    public static string? UnlockedKey(BulletType type) => type switch
    {
        BulletType.Explosive => nameof(PlayerData.IsExplosiveBulletUnlocked),
        BulletType.DoubleDamage => nameof(PlayerData.IsX2DamageBulletUnlocked),
        BulletType.Silent => nameof(PlayerData.IsSilentBulletUnlocked),
        _ => null,
    };

    public static string Description(BulletType type) => type switch
    {
        BulletType.Explosive => ExplosiveDescription,
        BulletType.DoubleDamage => DoubleDamageDescription,
        BulletType.Silent => SilentDescription,
        _ => "",
    };

    public static bool Read(string? key) => key is not null && PlayerDataManager.Get(key, false);

    public static void Write(string? key)
    {
        if (key is not null) PlayerDataManager.Set(key, true);
    }
}
