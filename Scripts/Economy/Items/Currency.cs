namespace Game;

public class Currency : GameItem, IFlyableItem
{
    /// <summary>The top bar shows the count together with the cap.</summary>
    public bool showMaxValue;

    public float flyParticleSize = 1f;

    public string? flyTexture;

    public virtual float FlyParticleSize => flyParticleSize;

    public virtual string? FlyTexture => flyTexture;
}
