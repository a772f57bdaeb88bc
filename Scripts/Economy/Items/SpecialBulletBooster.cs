using Engine;

namespace Game;

public class SpecialBulletBooster : Booster
{
    /// <summary>The bullet the booster loads.</summary>
    public BulletType bulletType;

    public string? info;

    public Color itemColor = Color.white;
}
