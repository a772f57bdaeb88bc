using System.Runtime.Serialization;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>A rifle. Owned at a count of 1 or more; its level is the count minus 1, and its cap is its number of levels.</summary>
public class Weapon : GameItem
{
    public const string DefaultDryFireSfx = "QZRifle_DryFire";

    public Rarity rarity;

    /// <summary>The city the weapon belongs to.</summary>
    public int city;

    /// <summary>The scope overlay shown while aiming.</summary>
    public int scopeID;

    /// <summary>The sound played when the weapon fires with an empty clip.</summary>
    public string dryFireSFX = DefaultDryFireSfx;

    public List<WeaponSkin> skins = [];

    /// <summary>The name of the sprite offer popups and banners show.</summary>
    public string? offerIcon;

    /// <summary>While not owned, the armory offers it only to holders of the weekly subscription.</summary>
    public bool isSubscriptionRequired;

    public int LevelNumber => MaxQuantity;

    // A skin id that names no skin of the database reads as none; it is left out rather than kept as a hole.
    [OnDeserialized]
    private void DropMissingSkins(StreamingContext context) => skins.RemoveAll(static skin => skin is null);
}
