using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;

namespace Game;

public class ChestItem : Item, IFlyableItem
{
    /// <summary>The name of the chest's sprite.</summary>
    public string? icon;

    /// <summary>The skin of the chest's skeletal animation.</summary>
    public string? chestSkin;

    /// <summary>The reward pool of each city, by city index.</summary>
    public List<GachaPool> pools = [];

    public float flyParticleSize = 1f;

    public string? flyTexture;

    public virtual float FlyParticleSize => flyParticleSize;

    public virtual string? FlyTexture => flyTexture;

    /// <summary>The pool of that city; cities past the list use the last pool. None when the chest has no pools.</summary>
    public GachaPool? GetPoolOfCity(int city) => pools.Count == 0 ? null : pools[Math.Clamp(city, 0, pools.Count - 1)];
}
