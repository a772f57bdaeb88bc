namespace Game;

/// <summary>
/// The player character's rifle as the weapon manager hands a weapon over to it: the character item that
/// carries the weapon's skin, the reload speed of the character's animations, the scope's steadiness and
/// zoom, and the clip.
/// </summary>
public interface IPlayerRifle
{
    /// <summary>The character item type placed in the character's inventory, none before the first.</summary>
    string? PlacedItemType { get; }

    /// <summary>Takes the placed item out of the character's inventory and places and equips this one.</summary>
    void PlaceItem(string itemType);

    void SetReloadSpeed(float reloadSpeed);

    /// <summary>The scope camera's shake gain, 0 for a still scope.</summary>
    void SetStability(float value);

    void SetWeaponZoom(float zoom);

    /// <summary>Fills the main clip of the placed item to <paramref name="clipSize"/>.</summary>
    void FillClip(int clipSize);

    /// <summary>True while the character is firing or reloading, when its item set must not change.</summary>
    bool IsUseOrReloadActive { get; }

    /// <summary>Equips the named item set; false when it is invalid, disabled or missing.</summary>
    bool TryEquipItemSet(string itemSetName, int groupIndex);
}
