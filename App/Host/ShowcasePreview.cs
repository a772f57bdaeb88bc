using Engine;
using Game;

namespace App.Host;

/// <summary>Opens the weapon showcase on one skin as soon as the game scene has built it (screenshots of the models).</summary>
public sealed class ShowcasePreview(string skinId)
{
    private bool _opened;

    public void Update()
    {
        if (_opened || EngineObject.FindObjectOfType<WeaponManager>() is not { Showcase: { } showcase }) return;
        showcase.OpenShowcase();
        showcase.ShowWeapon(skinId);
        _opened = true;
    }
}
