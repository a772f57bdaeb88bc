using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The player character's rifle: the skin's item it carries, and the hand-over of the weapon manager's
/// numbers at each level load into the shootable action, its clip and reloader, and the scope view.
/// </summary>
public sealed class PlayerRifle : MonoBehaviour, IPlayerRifle
{
    public string? PlacedItemType { get; private set; }
    public float ReloadSpeed { get; private set; }
    public float Stability { get; private set; }
    public float WeaponZoom { get; private set; }
    public int ClipSize { get; private set; }
    public int AmmoInClip => Action?.Clip?.ClipRemainingCount ?? _ammoWithoutAction;
    public bool IsUseOrReloadActive => Action is { } action && (action.IsUsing || action.IsReloading);

    /// <summary>The rifle's use: shooter, clip, reloader, effects; none before the rig is built.</summary>
    public ShootableAction? Action { get; set; }

    /// <summary>The scope view the stability and zoom go to.</summary>
    public FirstPersonScopeView? ScopeView { get; set; }

    /// <summary>The item set the rifle is held in, once equipped.</summary>
    public string? EquippedItemSet { get; private set; }

    /// <summary>The item sets the character knows.</summary>
    public List<string> itemSets = new();

    private int _ammoWithoutAction;

    public void PlaceItem(string itemType)
    {
        PlacedItemType = itemType;
        _ammoWithoutAction = 0;
        Action?.Clip?.EmptyClip(true);
    }

    public void SetReloadSpeed(float reloadSpeed)
    {
        ReloadSpeed = reloadSpeed;
        if (Action?.Reloader is { } reloader) reloader.ReloadSpeed = reloadSpeed;
    }

    public void SetStability(float value)
    {
        Stability = value;
        ScopeView?.SetStability(value);
    }

    public void SetWeaponZoom(float zoom)
    {
        WeaponZoom = zoom;
        ScopeView?.SetWeaponZoom(zoom);
    }

    public void FillClip(int clipSize)
    {
        ClipSize = clipSize;
        _ammoWithoutAction = clipSize;
        if (Action?.Clip is PlayerClip clip) clip.SetClipRemaining(clipSize);
    }

    public bool TryEquipItemSet(string itemSetName, int groupIndex)
    {
        if (!itemSets.Contains(itemSetName)) return false;
        EquippedItemSet = itemSetName;
        return true;
    }
}
