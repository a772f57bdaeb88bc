using Engine;

namespace Game;

/// <summary>
/// The player character's rifle: the skin's item it carries and the numbers the weapon manager hands over
/// when a level loads, which the shooting, the scope and the reload animation read.
/// </summary>
public sealed class PlayerRifle : MonoBehaviour, IPlayerRifle
{
    public string? PlacedItemType { get; private set; }
    public float ReloadSpeed { get; private set; }
    public float Stability { get; private set; }
    public float WeaponZoom { get; private set; }
    public int ClipSize { get; private set; }
    public int AmmoInClip { get; private set; }
    public bool IsUseOrReloadActive { get; set; }

    /// <summary>The item set the rifle is held in, once equipped.</summary>
    public string? EquippedItemSet { get; private set; }

    /// <summary>The item sets the character knows.</summary>
    public List<string> itemSets = new();

    public void PlaceItem(string itemType)
    {
        PlacedItemType = itemType;
        AmmoInClip = 0;
    }

    public void SetReloadSpeed(float reloadSpeed) => ReloadSpeed = reloadSpeed;

    public void SetStability(float value) => Stability = value;

    public void SetWeaponZoom(float zoom) => WeaponZoom = zoom;

    public void FillClip(int clipSize)
    {
        ClipSize = clipSize;
        AmmoInClip = clipSize;
    }

    public bool TryEquipItemSet(string itemSetName, int groupIndex)
    {
        if (!itemSets.Contains(itemSetName)) return false;
        EquippedItemSet = itemSetName;
        return true;
    }
}
