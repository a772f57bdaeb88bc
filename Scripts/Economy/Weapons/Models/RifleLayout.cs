/*
 * Turns a handful of measurements into the list of boxes and cylinders that make up a rifle model.
 * Build places the receiver and barrel, then passes one list through the Add methods, which append
 * the parts of each fitting. They share a few reference values: front and back are the receiver's
 * ends, top is half its height, and z grows toward the muzzle. Positions are part centres, so a
 * part is set against another by adding half its own length. Each Build gives a new list and
 * leaves the layout unchanged.
 */
using System.Numerics;

namespace Game;

public enum StockKind { Solid, Skeleton, Thumbhole, Folding, Bullpup }
public enum MagazineKind { Internal, Box, Curved, Long, Drum }
/// <summary>
/// Plain has no case in AddMuzzle, so the barrel ends bare.
/// </summary>
public enum MuzzleKind { Plain, Brake, Suppressor, Flash }
public enum HandguardKind { None, Round, Square, Rail }

/// <summary>
/// The proportions and fittings of one rifle, in metres, from which its parts are laid out: the receiver at
/// the origin, the barrel forward along +Z, the stock behind, the magazine below and the scope on top.
/// </summary>
public sealed record RifleLayout(
    float BarrelLength,
    float BarrelWidth,
    float ReceiverLength,
    float ReceiverHeight,
    StockKind Stock,
    MagazineKind Magazine,
    MuzzleKind Muzzle,
    HandguardKind Handguard,
    float ScopeLength,
    float ScopeWidth,
    bool Bipod = false,
    bool CheekRest = false,
    bool CarryHandle = false)
{
    /// <summary>
    /// The receiver's width on each rifle. Other parts take multiples of it to stand proud: the
    /// 1.05 accent shows 1.25 mm on either side, where an equal width would put its faces in the
    /// receiver's.
    /// </summary>
    private const float Width = 0.05f;

    public List<WeaponPart> Build()
    {
        var parts = new List<WeaponPart>();
        var front = ReceiverLength * 0.5f;
        var back = -ReceiverLength * 0.5f;
        var top = ReceiverHeight * 0.5f;

        parts.Add(Box(WeaponSurface.Receiver, new(Width, ReceiverHeight, ReceiverLength), new(0, 0, 0)));
        parts.Add(Box(WeaponSurface.Accent, new(Width * 1.05f, ReceiverHeight * 0.18f, ReceiverLength * 0.35f), new(0, top * 0.3f, front * 0.25f)));
        // The centre lies half a barrel ahead of the receiver. With a 0.2 receiver and a 0.6
        // barrel, front is 0.1 and the barrel runs from 0.1 to 0.7, which is the z AddMuzzle is
        // given.
        parts.Add(Round(WeaponSurface.Barrel, BarrelWidth, BarrelLength, new(0, top * 0.35f, front + BarrelLength * 0.5f)));
        AddHandguard(parts, front, top);
        AddMuzzle(parts, front + BarrelLength, top * 0.35f);
        AddStock(parts, back, top);
        AddGrip(parts, back, top);
        AddMagazine(parts, top);
        AddScope(parts, top);
        if (CarryHandle) parts.Add(Box(WeaponSurface.Receiver, new(Width * 0.6f, 0.035f, ReceiverLength * 0.5f), new(0, top + 0.05f, back * 0.2f)));
        // AddHandguard uses the same 0.45 of the barrel as its length, so the legs stand at the
        // handguard's front end; change both together.
        if (Bipod) AddBipod(parts, front + BarrelLength * 0.45f, top);
        return parts;
    }

    private void AddHandguard(List<WeaponPart> parts, float front, float top)
    {
        var length = BarrelLength * 0.45f;
        var z = front + length * 0.5f;
        switch (Handguard)
        {
            case HandguardKind.Round:
                parts.Add(Round(WeaponSurface.Furniture, BarrelWidth * 2.6f, length, new(0, top * 0.2f, z)));
                break;
            case HandguardKind.Square:
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.1f, ReceiverHeight * 0.7f, length), new(0, 0, z)));
                break;
            case HandguardKind.Rail:
                parts.Add(Box(WeaponSurface.Receiver, new(Width * 1.2f, ReceiverHeight * 0.6f, length), new(0, top * 0.1f, z)));
                // Five slats centred on the rail's top face. A 0.6 barrel gives a length of 0.27
                // and slats at 0.04, 0.094, 0.148, 0.202 and 0.256 past the front.
                for (var i = 0; i < 5; i++)
                    parts.Add(Box(WeaponSurface.Accent, new(Width * 1.3f, 0.012f, 0.02f), new(0, top * 0.1f + ReceiverHeight * 0.3f, front + 0.04f + i * length / 5f)));
                break;
        }
    }

    private void AddMuzzle(List<WeaponPart> parts, float z, float y)
    {
        switch (Muzzle)
        {
            case MuzzleKind.Brake:
                // Each device's centre is half its depth past z, so its rear face meets the
                // barrel's end; a new depth needs a new offset.
                parts.Add(Box(WeaponSurface.Barrel, new(BarrelWidth * 3.2f, BarrelWidth * 2.2f, 0.09f), new(0, y, z + 0.045f)));
                parts.Add(Box(WeaponSurface.Accent, new(BarrelWidth * 3.4f, BarrelWidth * 0.8f, 0.02f), new(0, y, z + 0.06f)));
                break;
            case MuzzleKind.Suppressor:
                parts.Add(Round(WeaponSurface.Receiver, BarrelWidth * 2.8f, 0.22f, new(0, y, z + 0.11f)));
                break;
            case MuzzleKind.Flash:
                parts.Add(Round(WeaponSurface.Barrel, BarrelWidth * 1.8f, 0.07f, new(0, y, z + 0.035f)));
                break;
        }
    }

    private void AddStock(List<WeaponPart> parts, float back, float top)
    {
        var h = ReceiverHeight;
        // Stock lengths are fixed and do not scale with the receiver. Pieces overlap a little so
        // that no gap shows: the solid neck reaches back - 0.26 while the butt behind it starts at
        // back - 0.24.
        switch (Stock)
        {
            case StockKind.Solid:
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.1f, h * 0.8f, 0.26f), new(0, -h * 0.05f, back - 0.13f), new(-6, 0, 0)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.15f, h * 1.5f, 0.16f), new(0, -h * 0.35f, back - 0.32f)));
                parts.Add(Box(WeaponSurface.Accent, new(Width * 1.2f, h * 1.5f, 0.025f), new(0, -h * 0.35f, back - 0.41f)));
                break;
            case StockKind.Skeleton:
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 0.8f, 0.03f, 0.38f), new(0, top * 0.6f, back - 0.19f)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 0.8f, 0.03f, 0.4f), new(0, -h * 0.55f, back - 0.18f), new(-10, 0, 0)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.1f, h * 1.6f, 0.04f), new(0, -h * 0.15f, back - 0.39f)));
                break;
            case StockKind.Thumbhole:
                // The hole is the space between the two bars: before the tilt, the upper one ends
                // at 0.025 h and the lower one starts at -0.35 h.
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.1f, h * 0.45f, 0.42f), new(0, top * 0.5f, back - 0.21f)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.1f, h * 0.5f, 0.42f), new(0, -h * 0.6f, back - 0.19f), new(-8, 0, 0)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.15f, h * 1.7f, 0.1f), new(0, -h * 0.1f, back - 0.4f)));
                break;
            case StockKind.Folding:
                parts.Add(Round(WeaponSurface.Barrel, 0.025f, 0.3f, new(0, top * 0.3f, back - 0.15f)));
                parts.Add(Box(WeaponSurface.Furniture, new(Width, h * 1.1f, 0.05f), new(0, -h * 0.1f, back - 0.31f)));
                break;
            case StockKind.Bullpup:
                parts.Add(Box(WeaponSurface.Furniture, new(Width * 1.2f, h * 1.3f, 0.34f), new(0, -h * 0.2f, back - 0.17f)));
                parts.Add(Box(WeaponSurface.Accent, new(Width * 1.25f, h * 1.3f, 0.03f), new(0, -h * 0.2f, back - 0.34f)));
                break;
        }
        if (CheekRest) parts.Add(Box(WeaponSurface.Accent, new(Width * 1.2f, 0.035f, 0.18f), new(0, top + 0.01f, back - 0.2f)));
    }

    private void AddGrip(List<WeaponPart> parts, float back, float top)
    {
        if (Stock is StockKind.Thumbhole) return;
        // A bullpup has its grip 0.3 of the receiver length ahead of the centre, and AddMagazine
        // puts the magazine as far behind it, so the two tests must agree.
        var z = Stock == StockKind.Bullpup ? ReceiverLength * 0.3f : back + 0.05f;
        parts.Add(Box(WeaponSurface.Furniture, new(Width * 0.9f, 0.13f, 0.05f), new(0, -ReceiverHeight * 0.5f - 0.055f, z), new(-18, 0, 0)));
        parts.Add(Box(WeaponSurface.Barrel, new(Width * 0.4f, 0.012f, 0.09f), new(0, -ReceiverHeight * 0.5f - 0.02f, z + 0.07f)));
    }

    private void AddMagazine(List<WeaponPart> parts, float top)
    {
        var z = Stock == StockKind.Bullpup ? -ReceiverLength * 0.3f : ReceiverLength * 0.12f;
        // The receiver's underside. A magazine's centre hangs half its height below, so its top
        // touches: the box is 0.11 high and sits 0.055 lower.
        var y = -ReceiverHeight * 0.5f;
        switch (Magazine)
        {
            case MagazineKind.Internal:
                parts.Add(Box(WeaponSurface.Receiver, new(Width * 0.9f, 0.03f, 0.1f), new(0, y - 0.015f, z)));
                break;
            case MagazineKind.Box:
                parts.Add(Box(WeaponSurface.Accent, new(Width * 0.8f, 0.11f, 0.08f), new(0, y - 0.055f, z)));
                break;
            case MagazineKind.Long:
                parts.Add(Box(WeaponSurface.Accent, new(Width * 0.8f, 0.2f, 0.07f), new(0, y - 0.1f, z), new(8, 0, 0)));
                break;
            case MagazineKind.Curved:
                parts.Add(Box(WeaponSurface.Accent, new(Width * 0.8f, 0.1f, 0.075f), new(0, y - 0.05f, z)));
                // Before the tilt it starts 0.02 above the first piece's lower end, which keeps
                // the two joined.
                parts.Add(Box(WeaponSurface.Accent, new(Width * 0.8f, 0.1f, 0.07f), new(0, y - 0.13f, z + 0.03f), new(24, 0, 0)));
                break;
            case MagazineKind.Drum:
                // A cylinder's length runs along z, so the quarter turn lays the drum's axis
                // across the rifle.
                parts.Add(Round(WeaponSurface.Accent, 0.16f, Width * 1.4f, new(0, y - 0.08f, z), new(0, 90, 0)));
                break;
        }
    }

    private void AddScope(List<WeaponPart> parts, float top)
    {
        // A length of zero or less means a rifle without a scope.
        if (ScopeLength <= 0f) return;
        var y = top + ScopeWidth * 0.5f + 0.035f;
        var z = ReceiverLength * 0.05f;
        parts.Add(Box(WeaponSurface.Barrel, new(Width * 0.5f, 0.035f, 0.03f), new(0, top + 0.017f, z - ScopeLength * 0.25f)));
        parts.Add(Box(WeaponSurface.Barrel, new(Width * 0.5f, 0.035f, 0.03f), new(0, top + 0.017f, z + ScopeLength * 0.25f)));
        parts.Add(Round(WeaponSurface.Receiver, ScopeWidth, ScopeLength, new(0, y, z)));
        parts.Add(Round(WeaponSurface.Receiver, ScopeWidth * 1.35f, ScopeLength * 0.18f, new(0, y, z + ScopeLength * 0.5f)));
        parts.Add(Round(WeaponSurface.Receiver, ScopeWidth * 1.2f, ScopeLength * 0.14f, new(0, y, z - ScopeLength * 0.5f)));
        parts.Add(Round(WeaponSurface.Accent, ScopeWidth * 0.7f, 0.04f, new(0, y + ScopeWidth * 0.55f, z), new(90, 0, 0)));
        // For a 0.3 scope the front bell ends 0.177 ahead of z and the lens spans 0.175 to 0.185,
        // so the glass shows instead of being buried in the bell.
        parts.Add(Round(WeaponSurface.Lens, ScopeWidth * 1.2f, 0.01f, new(0, y, z + ScopeLength * 0.6f)));
    }

    private void AddBipod(List<WeaponPart> parts, float z, float top)
    {
        // The legs mirror each other in x and roll. Their height is measured from the origin and
        // does not follow the receiver's.
        parts.Add(Box(WeaponSurface.Barrel, new(0.015f, 0.24f, 0.015f), new(0.03f, -0.11f, z), new(0, 0, 12)));
        parts.Add(Box(WeaponSurface.Barrel, new(0.015f, 0.24f, 0.015f), new(-0.03f, -0.11f, z), new(0, 0, -12)));
    }

    private static WeaponPart Box(WeaponSurface surface, Vector3 size, Vector3 position, Vector3 rotation = default) =>
        new(WeaponPartShape.Box, surface, size, position, rotation);

    private static WeaponPart Round(WeaponSurface surface, float diameter, float length, Vector3 position, Vector3 rotation = default) =>
        new(WeaponPartShape.Cylinder, surface, new(diameter, diameter, length), position, rotation);
}
