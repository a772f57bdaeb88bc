using KorvessaGames.FanwickModule;

namespace Game;

public class ChestItem : Item, IFlyableItem
{
    /// <summary>The name of the chest's sprite.</summary>
    public string? icon;

    /// <summary>The skin of the chest's skeletal animation.</summary>
    public string? chestSkin;

    public float flyParticleSize = 1f;

    public string? flyTexture;

    public virtual float FlyParticleSize => flyParticleSize;

    public virtual string? FlyTexture => flyTexture;
}
