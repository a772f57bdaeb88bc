using System.ComponentModel;
using Engine;
using Platform.DebugPanel;

namespace Game;

/// <summary>Testers' page for the weapon showcase: open it on any weapon and skin of the catalogue, and turn it by dragging.</summary>
public sealed class WeaponShowcaseDebugOptions
{
    private const string Category = "Armory";
    // Over the menu shell, so the drag reaches the showcase through the armory screen.
    private const int DragAreaSortingOrder = UI.UIShell.SortingOrder + 40;

    private int _weaponIndex;
    private int _skinIndex;
    private ShowcaseDragArea? _dragArea;

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Init() => DebugOptionsPanel.AddOptionContainer(OptionContainer.FromMembers(new WeaponShowcaseDebugOptions()));

    private WeaponManager? _manager;

    // The panel reads these rows every frame, also before the game scene is up: looking the manager up through its
    // accessor then would make an empty one that the game scene's own could never replace.
    private WeaponManager? Manager => _manager.IsAlive() ? _manager : _manager = WeaponManager.Existing;

    private IReadOnlyList<Weapon> Weapons => Manager?.Weapons ?? [];

    private Weapon? SelectedWeapon => Weapons.Count == 0 ? null : Weapons[Math.Clamp(_weaponIndex, 0, Weapons.Count - 1)];

    private WeaponSkin? SelectedSkin => SelectedWeapon is { skins.Count: > 0 } weapon ? weapon.skins[Math.Clamp(_skinIndex, 0, weapon.skins.Count - 1)] : null;

    [Category(Category)]
    public int ShowcaseWeaponIndex
    {
        get => _weaponIndex;
        set
        {
            _weaponIndex = Math.Clamp(value, 0, Math.Max(Weapons.Count - 1, 0));
            _skinIndex = 0;
            ShowSelected();
        }
    }

    [Category(Category)]
    public int ShowcaseSkinIndex
    {
        get => _skinIndex;
        set
        {
            _skinIndex = Math.Clamp(value, 0, Math.Max((SelectedWeapon?.skins.Count ?? 1) - 1, 0));
            ShowSelected();
        }
    }

    [Category(Category)]
    public string ShowcaseSkin => SelectedSkin?.title ?? SelectedWeapon?.title ?? "";

    [Category(Category)]
    public void OpenShowcase()
    {
        if (Manager?.Showcase is not { } showcase) return;
        showcase.OpenShowcase();
        _dragArea ??= ShowcaseDragArea.Create(showcase, DragAreaSortingOrder);
        _dragArea.transform.root.gameObject.SetActive(true);
        ShowSelected();
    }

    [Category(Category)]
    public void CloseShowcase()
    {
        Manager?.Showcase?.CloseShowcase();
        if (_dragArea) _dragArea!.transform.root.gameObject.SetActive(false);
    }

    /// <summary>The next skin, then the next weapon's first skin after the last.</summary>
    [Category(Category)]
    public void NextShowcaseSkin()
    {
        if (SelectedWeapon is { } weapon && _skinIndex + 1 < weapon.skins.Count) ShowcaseSkinIndex = _skinIndex + 1;
        else ShowcaseWeaponIndex = Weapons.Count == 0 ? 0 : (_weaponIndex + 1) % Weapons.Count;
    }

    private void ShowSelected()
    {
        if (Manager?.Showcase is { } showcase && SelectedSkin is { } skin) showcase.ShowWeapon(skin.id);
    }
}
