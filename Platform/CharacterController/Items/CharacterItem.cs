using Engine;

namespace Platform.CharacterController;

/// <summary>An item a character holds (a weapon); its visible object is what the others see in its hands.</summary>
public sealed class CharacterItem : MonoBehaviour
{
    public string ItemSetName = "";
    public int SlotID;
    public GameObject? VisibleObject;
}

/// <summary>The items a character carries, and which one is active in each slot.</summary>
public sealed class Inventory : MonoBehaviour
{
    public CharacterItem? GetActiveItem(int slotId)
    {
        var items = GetComponentsInChildren<CharacterItem>(true);
        foreach (var item in items)
            if (item.SlotID == slotId && item.gameObject.activeSelf) return item;
        return null;
    }
}

/// <summary>Equips item sets by name: the items of the set show, the others are put away.</summary>
public sealed class ItemSetManager : MonoBehaviour
{
    public string EquippedItemSet { get; private set; } = "";

    public void EquipItemSet(string itemSetName, int groupIndex, bool forceEquipUnequip, bool immediateEquipUnequip)
    {
        EquippedItemSet = itemSetName;
        foreach (var item in GetComponentsInChildren<CharacterItem>(true)) item.gameObject.SetActive(item.ItemSetName == itemSetName);
    }

    public void UnequipAllItems(bool forceEquipUnequip, bool immediateEquipUnequip)
    {
        EquippedItemSet = "";
        foreach (var item in GetComponentsInChildren<CharacterItem>(true)) item.gameObject.SetActive(false);
    }
}
