namespace Game;

public class Booster : GameItem, IFlyableItem
{
    public BoosterType boosterType;

    /// <summary>The shop pack that sells more of this booster.</summary>
    public ReferencedShopItem? referencedShopItem;

    public float flyParticleSize = 1f;

    public string? flyTexture;

    public virtual float FlyParticleSize => flyParticleSize;

    public virtual string? FlyTexture => flyTexture;
}
