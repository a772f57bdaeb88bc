/*
 * Chooses a character's clothes, skin, cap, armband and weapon from its kind and archetype name.
 * CharacterLook.For hashes the name and uses the result to index the colour tables, so a name
 * gives the same look each time; CharacterFactory turns that look into meshes and a weapon.
 */
using Engine;

namespace Game;

/// <summary>
/// CharacterFactory casts the bystander kinds to NpcType by number, so reordering these would
/// change the type they get.
/// </summary>
public enum CharacterKind { Enemy, Civilian, Police, Hostage }

public enum CarriedWeapon { None, Rifle, Pistol }

/// <summary>How one kind of person looks: clothes, skin, a cap and what is in the hands.</summary>
public sealed record CharacterLook(CharacterKind Kind, Color Shirt, Color Trousers, Color Skin, Color? Cap, Color? Armband, CarriedWeapon Weapon)
{
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Red = new(0.85f, 0.08f, 0.06f);
    private static readonly Color PoliceBlue = new(0.08f, 0.14f, 0.36f);
    private static readonly Color[] Skins = [new(0.93f, 0.76f, 0.62f), new(0.72f, 0.52f, 0.38f), new(0.45f, 0.31f, 0.22f)];
    private static readonly Color[] BrightShirts =
        [new(0.95f, 0.75f, 0.1f), new(0.2f, 0.7f, 0.95f), new(0.9f, 0.35f, 0.55f), new(0.3f, 0.8f, 0.35f), new(0.98f, 0.5f, 0.15f)];
    private static readonly Color[] TrouserColours = [new(0.25f, 0.35f, 0.6f), new(0.55f, 0.5f, 0.4f), new(0.3f, 0.3f, 0.32f)];

    /// <summary>The look of an archetype by name: "Rifleman", "Gunman" for enemies; any name varies the bystanders' clothes.</summary>
    public static CharacterLook For(CharacterKind kind, string archetype)
    {
        var variant = Math.Abs(StableHash(archetype));
        var skin = Skins[variant % Skins.Length];
        // Only civilians vary in clothes. Dividing by 3 before picking trousers keeps them from
        // simply following the skin: "A" hashes to 17 * 31 + 65 = 592, giving skin 1, shirt 2 and
        // trousers 2.
        return kind switch
        {
            CharacterKind.Enemy => new CharacterLook(kind, Dark, new Color(0.2f, 0.22f, 0.18f), skin, archetype == "Gunman" ? null : Red, Red, CarriedWeapon.Rifle),
            CharacterKind.Police => new CharacterLook(kind, PoliceBlue, PoliceBlue, skin, new Color(0.05f, 0.08f, 0.2f), null, CarriedWeapon.Pistol),
            CharacterKind.Hostage => new CharacterLook(kind, new Color(0.92f, 0.9f, 0.85f), new Color(0.8f, 0.78f, 0.72f), skin, null, null, CarriedWeapon.None),
            _ => new CharacterLook(kind, BrightShirts[variant % BrightShirts.Length], TrouserColours[variant / 3 % TrouserColours.Length], skin, null, null, CarriedWeapon.None),
        };
    }

    /// <summary>
    /// Used instead of string.GetHashCode, whose results differ between runs on modern .NET.
    /// </summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = hash * 31 + c;
        return hash;
    }
}
