namespace Game;

/// <summary>The look of the particles that fly to the top bar when the item is granted.</summary>
public interface IFlyableItem
{
    float FlyParticleSize { get; }

    /// <summary>The name of the particles' texture.</summary>
    string? FlyTexture { get; }
}
