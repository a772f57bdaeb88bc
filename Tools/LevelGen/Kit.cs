/*
 * Builds scenery out of primitive shapes: callers name a thing, a ground position and a yaw in
 * degrees, and the resulting parts are added to a shared layout rather than returned. Public
 * methods describe parts in local coordinates, with Y up and the front of buildings and vehicles
 * towards -Z. The two private Part overloads turn those offsets by the yaw, add the origin and
 * call the layout's Add. Repeated pieces go in as one part with a count and a step. Random choices
 * come from one shared generator, so the order and number of draws, including those by earlier
 * calls, decide how later pieces look.
 */
using System.Numerics;

namespace LevelGen;

/// <summary>The pieces places are made of (buildings, vehicles, street furniture, trees, military and harbour props), each placed by an origin and a yaw.</summary>
public sealed class Kit(Layout layout, Random random)
{
    public Layout Layout => layout;
    /// <summary>
    /// The same instance the kit draws from, so a caller that uses it also advances the sequence
    /// behind later windows, roofs and trees.
    /// </summary>
    public Random Random => random;

    /// <summary>
    /// Rotates a local offset about the vertical axis and leaves Y alone. Positive yaw swings +Z
    /// towards +X: at 90 degrees (0, 0, 1) becomes (1, 0, 0) and (1, 0, 0) becomes (0, 0, -1).
    /// Facade relies on this sign when it pairs faces with turns.
    /// </summary>
    private static Vector3 Turn(Vector3 local, float yaw)
    {
        var r = yaw * MathF.PI / 180f;
        return new Vector3(local.X * MathF.Cos(r) + local.Z * MathF.Sin(r), local.Y, -local.X * MathF.Sin(r) + local.Z * MathF.Cos(r));
    }

    /// <summary>
    /// Turns only the offset; size, count and step are handed on in the part's own axes. With a
    /// count, local is the position of the first copy, not the middle of the row. Pieces that are
    /// only for show pass "none" as collider, while a null is left for Add to interpret.
    /// </summary>
    private void Part(string shape, string material, Vector3 origin, float yaw, Vector3 local, Vector3 size, string? collider = null,
        string? layer = null, string? tag = null, float pitch = 0f, float roll = 0f, (int, int, int)? count = null, Vector3 step = default) =>
        layout.Add(shape, material, origin + Turn(local, yaw), size, new Vector3(pitch, yaw, roll), collider, layer, tag, count, step);

    /// <summary>
    /// Takes one draw and scales it linearly from low towards high, so each call moves the shared
    /// sequence on by one.
    /// </summary>
    public float Range(float low, float high) => low + (float)random.NextDouble() * (high - low);
    /// <summary>
    /// Gives each option an equal chance. At least one is needed: with none, index 0 lies outside
    /// the empty array and the call throws.
    /// </summary>
    public T Pick<T>(params T[] options) => options[random.Next(options.Length)];

    // ---- ground ----

    public void Ground(string material, Vector3 center, float width, float depth, float yaw = 0f) =>
        Part("plane", material, center, yaw, Vector3.Zero, new Vector3(width, 1, depth), layer: "Ground");

    /// <summary>A raised kerb-edged pavement slab.</summary>
    public void Pavement(string material, Vector3 center, float width, float depth, float yaw = 0f) =>
        Part("box", material, center, yaw, new Vector3(0, 0.075f, 0), new Vector3(width, 0.15f, depth), layer: "Ground");

    /// <summary>Dashed centre line along local Z.</summary>
    public void LaneDashes(Vector3 start, float length, float yaw = 0f, string material = "paint")
    {
        // One dash per full 6 units, the remainder dropped: a length of 20 gives 3 dashes, centred
        // 0, 6 and 12 from the start. Each is 3 long, so the gaps are also 3. A length under 6
        // gives a count of 0.
        var dashes = (int)(length / 6f);
        Part("plane", material, start + new Vector3(0, 0.06f, 0), yaw, Vector3.Zero, new Vector3(0.18f, 1, 3f), collider: "none",
            count: (1, 1, dashes), step: new Vector3(0, 0, 6f));
    }

    /// <summary>
    /// Stripes are laid out along local X, each 3.2 long in Z, so width is the distance covered by
    /// the row of stripes.
    /// </summary>
    public void Crosswalk(Vector3 center, float width, float yaw = 0f)
    {
        // Whole stripes at a pitch of 1.1, half paint and half gap. A width of 6 gives 5, and
        // starting at -(5 - 1) * 0.55 = -2.2 puts them at -2.2, -1.1, 0, 1.1 and 2.2, centred on
        // the crossing.
        var stripes = (int)(width / 1.1f);
        Part("plane", "paint", center + new Vector3(0, 0.06f, 0), yaw, new Vector3(-(stripes - 1) * 0.55f, 0, 0), new Vector3(0.55f, 1, 3.2f),
            collider: "none", count: (stripes, 1, 1), step: new Vector3(1.1f, 0, 0));
    }

    // ---- buildings ----

    /// <summary>
    /// A block with window grids on all four sides (some lit at dusk and night), a parapet, and roof clutter.
    /// The origin is the middle of its footprint on the ground.
    /// </summary>
    public void Building(Vector3 origin, float yaw, float width, float depth, int floors, string facade, string trim,
        float storey = 3.2f, bool balconies = false, bool roofClutter = true, float windowWidth = 1.3f, float windowGap = 1.6f, string glass = "glass")
    {
        // The walls are a single solid box of this height, so its centre is lifted by half to
        // stand on the ground. Windows, doors and balconies are laid on the outside.
        var height = floors * storey;
        Part("box", facade, origin, yaw, new Vector3(0, height / 2f, 0), new Vector3(width, height, depth));
        // Plinth and parapet.
        Part("box", trim, origin, yaw, new Vector3(0, 0.6f, 0), new Vector3(width + 0.2f, 1.2f, depth + 0.2f), collider: "none");
        // Parapet strips are 0.9 high, so a centre 0.45 above the roof makes them rest on it. The
        // 0.15 inset is half their thickness and keeps the outer side level with the wall below.
        Part("box", trim, origin, yaw, new Vector3(0, height + 0.45f, -depth / 2f + 0.15f), new Vector3(width + 0.3f, 0.9f, 0.3f), collider: "none");
        Part("box", trim, origin, yaw, new Vector3(0, height + 0.45f, depth / 2f - 0.15f), new Vector3(width + 0.3f, 0.9f, 0.3f), collider: "none");
        Part("box", trim, origin, yaw, new Vector3(-width / 2f + 0.15f, height + 0.45f, 0), new Vector3(0.3f, 0.9f, depth), collider: "none");
        Part("box", trim, origin, yaw, new Vector3(width / 2f - 0.15f, height + 0.45f, 0), new Vector3(0.3f, 0.9f, depth), collider: "none");

        // Each face centre is paired with the turn that points its outward direction away from the
        // block: 0 gives -Z, 180 gives +Z, -90 gives +X and 90 gives -X. Changing one without the
        // other would put the windows inside the walls. Only the -Z and +X faces can get
        // balconies, which reuse the trim material.
        Facade(origin, yaw, new Vector3(0, 0, -depth / 2f), 0f, width, floors, storey, windowWidth, windowGap, glass, balconies ? trim : null);
        Facade(origin, yaw, new Vector3(0, 0, depth / 2f), 180f, width, floors, storey, windowWidth, windowGap, glass, null);
        Facade(origin, yaw, new Vector3(width / 2f, 0, 0), -90f, depth, floors, storey, windowWidth, windowGap, glass, balconies ? trim : null);
        Facade(origin, yaw, new Vector3(-width / 2f, 0, 0), 90f, depth, floors, storey, windowWidth, windowGap, glass, null);

        // The window draws are already done here. Leaving early skips the random roof pieces with
        // their draws, and the fixed box at the end too.
        if (!roofClutter) return;
        var roof = new Vector3(0, height, 0);
        if (random.NextDouble() < 0.6)
        {
            // A quarter of the width and depth either way keeps the tank well inside the parapet;
            // a width of 12 allows -3 to 3.
            var spot = roof + new Vector3(Range(-width / 4f, width / 4f), 0, Range(-depth / 4f, depth / 4f));
            Part("box", "metal_dark", origin, yaw, spot + new Vector3(0, 1f, 0), new Vector3(1.6f, 2f, 1.6f), collider: "none");
            // Measured from the roof, the base reaches 2, the tank spans 1.9 to 4.1 and the cone
            // starts at 4.05, so the pieces overlap slightly and show no gap.
            Part("cylinder", "tank", origin, yaw, spot + new Vector3(0, 3f, 0), new Vector3(2.4f, 2.2f, 2.4f));
            Part("cone", "tank", origin, yaw, spot + new Vector3(0, 4.4f, 0), new Vector3(2.5f, 0.7f, 2.5f), collider: "none");
        }
        if (random.NextDouble() < 0.5)
        {
            var spot = roof + new Vector3(Range(-width / 3f, width / 3f), 0, Range(-depth / 3f, depth / 3f));
            Part("box", "metal", origin, yaw, spot + new Vector3(0, 3f, 0), new Vector3(0.12f, 6f, 0.12f), collider: "none");
            Part("box", "metal", origin, yaw, spot + new Vector3(0, 5f, 0), new Vector3(1.4f, 0.08f, 0.08f), collider: "none");
        }
        // The upper bound of Next is exclusive, so this gives 1 to 3 units. Each then draws its
        // own X and Z, and nothing keeps them from overlapping other roof pieces.
        var units = random.Next(1, 4);
        for (var i = 0; i < units; i++)
            Part("box", "metal", origin, yaw, roof + new Vector3(Range(-width / 2.5f, width / 2.5f), 0.5f, Range(-depth / 2.5f, depth / 2.5f)),
                new Vector3(1.2f, 1f, 0.9f));
        Part("box", trim, origin, yaw, roof + new Vector3(width / 4f, 1.3f, depth / 4f), new Vector3(2.6f, 2.6f, 2.6f));
    }

    /// <summary>One side's window grid (and balconies) on the face at <paramref name="faceCenter"/> facing out along its turn.</summary>
    private void Facade(Vector3 origin, float yaw, Vector3 faceCenter, float faceTurn, float faceWidth, int floors, float storey,
        float windowWidth, float windowGap, string glass, string? balcony)
    {
        // Windows share a pitch of width plus gap, and 1.2 of the face is held back for the edges.
        // A face of 12 with the default 1.3 and 1.6 gives 10.8 / 2.9, so 3 columns. A very narrow
        // face still gets one.
        var columns = Math.Max(1, (int)((faceWidth - 1.2f) / (windowWidth + windowGap)));
        var span = columns * (windowWidth + windowGap);
        var faceYaw = yaw + faceTurn;
        // Both directions are in the building's local frame, turned by the face only. Part applies
        // the building's yaw later, so using faceYaw here would turn the offsets twice.
        var right = Turn(Vector3.UnitX, faceTurn);
        var outward = Turn(-Vector3.UnitZ, faceTurn);
        // Centre of the lowest, leftmost window. For 3 columns at a pitch of 2.9 it starts at
        // -4.35 + 1.45 = -2.9, so the row is centred on the face. The 0.03 outward keeps the quad
        // from lying in the same plane as the wall.
        var first = faceCenter + outward * 0.03f + right * (-span / 2f + (windowWidth + windowGap) / 2f) + new Vector3(0, storey * 1.45f, 0);
        var windowHeight = storey * 0.55f;
        // Ground floor is a shop front or a door, so windows start one storey up.
        Part("quad", "shopfront", origin, yaw, faceCenter + outward * 0.03f + new Vector3(0, 1.5f, 0), new Vector3(Math.Min(span, faceWidth - 1f), 2.2f, 1),
            rotationYaw(faceTurn));
        // A lit window takes the place of its pane, so each window is one quad: rows of unlit panes are one grid each.
        var lit = new string?[columns];
        // Starts at 1 because the ground floor has no grid, so a one-floor building gets the shop
        // front alone. Each window costs one draw, lit or not.
        for (var floor = 1; floor < floors; floor++)
        {
            for (var column = 0; column < columns; column++)
            {
                var roll = random.NextDouble();
                // About 12 percent become window_lit_a, the next 22 percent window_lit_b, and the
                // other 66 percent stay null, meaning plain glass. The array is reused, so every
                // column must be written on each floor.
                lit[column] = roll > 0.34 ? null : roll < 0.12 ? "window_lit_a" : "window_lit_b";
            }
            var row = first + new Vector3(0, (floor - 1) * storey, 0);
            for (var column = 0; column < columns;)
            {
                var at = row + right * (column * (windowWidth + windowGap));
                // The loop header has no increment, so this branch must advance by one and the
                // glass branch by its run length. Unlit, unlit, lit, unlit thus becomes a grid of
                // 2, a single quad and a grid of 1.
                if (lit[column] is { } material)
                {
                    Part("quad", material, origin, yaw, at, new Vector3(windowWidth, windowHeight, 1), rotationYaw(faceTurn));
                    column++;
                    continue;
                }
                var run = 1;
                while (column + run < columns && lit[column + run] is null) run++;
                // The grid grows from its first pane along the quad's own X axis, which matches
                // right for this face because both come from faceTurn.
                Part("quad", glass, origin, yaw, at, new Vector3(windowWidth, windowHeight, 1), rotationYaw(faceTurn), count: (run, 1, 1),
                    step: new Vector3(windowWidth + windowGap, 0, 0));
                column += run;
            }
        }
        // Balconies need at least three floors, and go on every second column so that neighbours
        // do not run together.
        if (balcony is null || floors < 3) return;
        for (var column = 0; column < columns; column += 2)
        {
            // Dropping 0.42 of a storey from the window centre at 1.45 puts the slab at 1.03, just
            // above the floor line. The 0.6 outward is half its depth, so it starts at the wall;
            // the count then repeats it for each upper floor.
            var at = first + right * (column * (windowWidth + windowGap)) + outward * 0.6f + new Vector3(0, -storey * 0.42f, 0);
            // A balcony floor is solid: someone can stand on it and a body falls onto it.
            Part("box", balcony, origin, yaw, at, new Vector3(windowWidth + 1f, 0.18f, 1.2f), rotationYaw(faceTurn),
                count: (1, floors - 1, 1), step: new Vector3(0, storey, 0));
            Part("box", "rail", origin, yaw, at + outward * 0.55f + new Vector3(0, 0.5f, 0), new Vector3(windowWidth + 1f, 0.9f, 0.06f), rotationYaw(faceTurn),
                collider: "none", count: (1, floors - 1, 1), step: new Vector3(0, storey, 0));
        }
    }

    // Parts already turn by the building's yaw; the face's own turn is added on top.
    private static Vector3 rotationYaw(float turn) => new(0, turn, 0);

    /// <summary>
    /// Chosen when a Vector3 follows the size, where the other overload takes a collider string.
    /// The extra turn changes only which way the part faces, since the offset is still rotated by
    /// yaw alone; only its Y is used.
    /// </summary>
    private void Part(string shape, string material, Vector3 origin, float yaw, Vector3 local, Vector3 size, Vector3 extraTurn,
        string? collider = null, (int, int, int)? count = null, Vector3 step = default) =>
        layout.Add(shape, material, origin + Turn(local, yaw), size, new Vector3(0, yaw + extraTurn.Y, 0), collider, null, null, count, step);

    /// <summary>A house with a pitched roof, a door and a chimney.</summary>
    public void House(Vector3 origin, float yaw, float width, float depth, string wall, string roofMaterial)
    {
        // Fixed at two storeys of 2.8, the same value the window grids use as their vertical step,
        // so panes sit at 1.6 and 4.4.
        const float height = 5.6f;
        Part("box", wall, origin, yaw, new Vector3(0, height / 2f, 0), new Vector3(width, height, depth));
        Part("wedge", roofMaterial, origin, yaw, new Vector3(0, height + 1.4f, 0), new Vector3(width + 0.6f, 2.8f, depth + 0.8f));
        Part("box", "brick", origin, yaw, new Vector3(width / 3f, height + 2.4f, depth / 5f), new Vector3(0.7f, 2.2f, 0.7f), collider: "none");
        Part("quad", "door", origin, yaw, new Vector3(0, 1.1f, -depth / 2f - 0.03f), new Vector3(1.1f, 2.2f, 1), collider: "none");
        // One draw sets the material for the whole two-pane column, so both storeys light
        // together. The other front column is always plain glass.
        var frontLit = random.NextDouble() < 0.5 ? "window_lit_a" : "glass";
        Part("quad", frontLit, origin, yaw, new Vector3(-width / 3f, 1.6f, -depth / 2f - 0.03f), new Vector3(1.4f, 1.3f, 1), collider: "none",
            count: (1, 2, 1), step: new Vector3(0, 2.8f, 0));
        Part("quad", "glass", origin, yaw, new Vector3(width / 3f, 1.6f, -depth / 2f - 0.03f), new Vector3(1.4f, 1.3f, 1), collider: "none",
            count: (1, 2, 1), step: new Vector3(0, 2.8f, 0));
        // The back and the sides have windows too; some of them are lit in the evening.
        foreach (var (at, turn) in new[] { (new Vector3(0, 0, depth / 2f + 0.03f), 180f), (new Vector3(width / 2f + 0.03f, 0, 0), -90f), (new Vector3(-width / 2f - 0.03f, 0, 0), 90f) })
        {
            // One draw per side, again shared by the upper and lower pane. With the front one, a
            // house always takes four draws.
            var lit = random.NextDouble() < 0.5 ? "window_lit_b" : "glass";
            Part("quad", lit, origin, yaw, at + new Vector3(0, 1.6f, 0), new Vector3(1.4f, 1.3f, 1), new Vector3(0, turn, 0), collider: "none",
                count: (1, 2, 1), step: new Vector3(0, 2.8f, 0));
        }
    }

    // ---- vehicles ----

    public void Car(Vector3 origin, float yaw, string paint)
    {
        Part("box", paint, origin, yaw, new Vector3(0, 0.75f, 0), new Vector3(1.8f, 0.7f, 4.3f), layer: "Props");
        Part("box", paint, origin, yaw, new Vector3(0, 1.38f, 0.2f), new Vector3(1.6f, 0.6f, 2.2f), collider: "none");
        // Slightly wider than the cabin but shorter and lower, so the glass shows only along the
        // two sides while the paint covers it at the ends and top.
        Part("box", "glass", origin, yaw, new Vector3(0, 1.38f, 0.2f), new Vector3(1.64f, 0.45f, 2.0f), collider: "none");
        Wheels(origin, yaw, 0.8f, 1.35f, 0.36f);
        Part("box", "lamp", origin, yaw, new Vector3(0, 0.8f, -2.16f), new Vector3(1.4f, 0.14f, 0.04f), collider: "none");
    }

    public void Van(Vector3 origin, float yaw, string paint)
    {
        Part("box", paint, origin, yaw, new Vector3(0, 1.35f, 0.3f), new Vector3(2f, 2.1f, 4.2f), layer: "Props");
        Part("box", paint, origin, yaw, new Vector3(0, 0.95f, -2.3f), new Vector3(2f, 1.3f, 1.1f));
        // Stands directly on the cab's top at 1.6 and against the front of the body at z -1.8.
        // Moving or resizing either box means moving this too.
        Part("box", "glass", origin, yaw, new Vector3(0, 1.9f, -1.85f), new Vector3(1.9f, 0.6f, 0.1f), collider: "none");
        Wheels(origin, yaw, 0.9f, 1.6f, 0.42f);
    }

    public void Truck(Vector3 origin, float yaw, string cab, string load)
    {
        Part("box", cab, origin, yaw, new Vector3(0, 1.6f, -3.2f), new Vector3(2.4f, 2.4f, 2f), layer: "Props");
        Part("box", "glass", origin, yaw, new Vector3(0, 2.2f, -4.21f), new Vector3(2.1f, 0.8f, 0.04f), collider: "none");
        Part("box", "metal_dark", origin, yaw, new Vector3(0, 0.7f, 0.6f), new Vector3(2.2f, 0.4f, 6f), collider: "none");
        Part("box", load, origin, yaw, new Vector3(0, 2.1f, 1f), new Vector3(2.5f, 2.6f, 5.2f), layer: "Props");
        Wheels(origin, yaw, 1.05f, 3.1f, 0.5f);
        // The negative half base only swaps the order of the two axles: 0.3 and -0.3 plus the
        // offset of 2.4 give 2.7 and 2.1. They join the axle at 3.1 under the load, while -3.1
        // carries the cab.
        Wheels(origin, yaw + 0f, 1.05f, -0.3f, 0.5f, offsetZ: 2.4f);
    }

    /// <summary>
    /// Places four wheels at plus and minus the half track and half base, with offsetZ sliding both
    /// axles along the vehicle. A centre height equal to the radius makes them touch the ground,
    /// and the 90 degree roll lays the upright cylinder on its side with its axle across the
    /// vehicle.
    /// </summary>
    private void Wheels(Vector3 origin, float yaw, float halfTrack, float halfBase, float radius, float offsetZ = 0f)
    {
        foreach (var x in new[] { -halfTrack, halfTrack })
            foreach (var z in new[] { -halfBase, halfBase })
                Part("cylinder", "tyre", origin, yaw, new Vector3(x, radius, z + offsetZ), new Vector3(radius * 2f, 0.3f, radius * 2f), collider: "none", roll: 90f);
    }

    // ---- street furniture and greenery ----

    public void Lamp(Vector3 origin, float yaw)
    {
        Part("cylinder", "metal_dark", origin, yaw, new Vector3(0, 2.5f, 0), new Vector3(0.16f, 5f, 0.16f), collider: "capsule");
        // The arm and lamp head reach out towards local -Z, so the yaw decides which side of the
        // post is lit.
        Part("box", "metal_dark", origin, yaw, new Vector3(0, 5f, -0.6f), new Vector3(0.12f, 0.12f, 1.4f), collider: "none");
        Part("box", "lamp", origin, yaw, new Vector3(0, 4.88f, -1.2f), new Vector3(0.5f, 0.14f, 0.7f), collider: "none");
    }

    public void Bench(Vector3 origin, float yaw)
    {
        Part("box", "wood", origin, yaw, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f));
        // The backrest is on the +Z side, so someone seated looks towards local -Z.
        Part("box", "wood", origin, yaw, new Vector3(0, 0.8f, 0.22f), new Vector3(1.8f, 0.4f, 0.06f), collider: "none");
        Part("box", "metal_dark", origin, yaw, new Vector3(-0.75f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), collider: "none", count: (2, 1, 1), step: new Vector3(1.5f, 0, 0));
    }

    public void Kiosk(Vector3 origin, float yaw, string paint)
    {
        Part("box", paint, origin, yaw, new Vector3(0, 1.3f, 0), new Vector3(2.6f, 2.6f, 2f));
        Part("box", "awning", origin, yaw, new Vector3(0, 2.7f, -0.5f), new Vector3(3f, 0.15f, 1.6f), collider: "none");
        Part("quad", "window_lit_a", origin, yaw, new Vector3(0, 1.5f, -1.02f), new Vector3(1.8f, 0.9f, 1), collider: "none");
    }

    public void Tree(Vector3 origin, float height, string leaves = "leaves")
    {
        // The trunk reaches 0.6 of the height and ends inside the crown. For a height of 6 it
        // stops at 3.6, while the main sphere spans about 2.8 to 5.6.
        Part("cylinder", "bark", origin, 0, new Vector3(0, height * 0.3f, 0), new Vector3(0.35f, height * 0.6f, 0.35f), collider: "capsule");
        var crown = height * 0.55f;
        // Range takes one draw for each tree, so adding or removing one shifts every later random
        // result.
        Part("sphere", leaves, origin, Range(0, 90), new Vector3(0, height * 0.7f, 0), new Vector3(crown, crown * 0.85f, crown), collider: "none");
        Part("sphere", leaves, origin, 0, new Vector3(crown * 0.3f, height * 0.85f, crown * 0.1f), new Vector3(crown * 0.7f, crown * 0.6f, crown * 0.7f), collider: "none");
    }

    public void Pine(Vector3 origin, float height)
    {
        Part("cylinder", "bark", origin, 0, new Vector3(0, height * 0.15f, 0), new Vector3(0.3f, height * 0.3f, 0.3f), collider: "capsule");
        // The cone covers 0.15 to 0.95 of the height, hiding the top of the trunk, which ends at
        // 0.3. Unlike Tree, nothing here is random.
        Part("cone", "pine", origin, 0, new Vector3(0, height * 0.55f, 0), new Vector3(height * 0.4f, height * 0.8f, height * 0.4f), collider: "none");
    }

    /// <summary>Posts and two rails along local X from the origin.</summary>
    public void Fence(Vector3 origin, float yaw, float length, string material = "metal", float height = 1.6f)
    {
        // Posts are spread evenly so the last one stands exactly at the end: a length of 9 gives 4
        // posts 3 apart. The minimum of 2 also keeps posts - 1 from being zero in the step.
        var posts = Math.Max(2, (int)(length / 2.5f) + 1);
        Part("box", material, origin, yaw, new Vector3(0, height / 2f, 0), new Vector3(0.1f, height, 0.1f), count: (posts, 1, 1), step: new Vector3(length / (posts - 1), 0, 0));
        Part("box", material, origin, yaw, new Vector3(length / 2f, height * 0.9f, 0), new Vector3(length, 0.06f, 0.06f), collider: "none");
        Part("box", material, origin, yaw, new Vector3(length / 2f, height * 0.35f, 0), new Vector3(length, 0.06f, 0.06f), collider: "none");
        // The mesh panel has a box collider, so it blocks the openings between posts, from 0.3 to
        // 0.9 of the height; the rails have none.
        Part("quad", "mesh", origin, yaw, new Vector3(length / 2f, height * 0.6f, 0), new Vector3(length, height * 0.6f, 1), collider: "box");
    }

    public void Crates(Vector3 origin, float yaw, int columns, int stacks)
    {
        // The origin is under the first column and the row grows along +X. Columns are 0.05 apart,
        // while the vertical step equals the crate height so that stacks rest on each other.
        Part("box", "wood", origin, yaw, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 1.1f, 1.1f), layer: "Props", count: (columns, stacks, 1), step: new Vector3(1.15f, 1.1f, 0));
    }

    public void Barrel(Vector3 origin)
    {
        // The only piece here that sets a tag.
        Part("cylinder", "barrel", origin, 0, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f), collider: "capsule", tag: "Explosive", layer: "Props");
    }

    public void Container(Vector3 origin, float yaw, string paint, bool longOne = true)
    {
        var length = longOne ? 12.2f : 6.1f;
        // The length runs along local Z and the origin is the middle of the footprint, unlike
        // fences and sandbags, which start at theirs.
        Part("box", paint, origin, yaw, new Vector3(0, 1.3f, 0), new Vector3(2.45f, 2.6f, length), layer: "Props");
        // Ribs read as corrugation from afar.
        Part("box", "metal_dark", origin, yaw, new Vector3(-1.25f, 1.3f, -length / 2f + 0.5f), new Vector3(0.05f, 2.4f, 0.12f), collider: "none",
            count: (2, 1, (int)(length / 1f)), step: new Vector3(2.5f, 0, 1f));
    }

    public void Sandbags(Vector3 origin, float yaw, float length)
    {
        // Whole bags only, and at least one: a length of 3 gives 4 per row. Rows run along +X from
        // the origin, stacked three high to about 1.15.
        var bags = Math.Max(1, (int)(length / 0.7f));
        Part("box", "sand", origin, yaw, new Vector3(0, 0.2f, 0), new Vector3(0.66f, 0.38f, 0.45f), count: (bags, 3, 1), step: new Vector3(0.7f, 0.38f, 0));
    }
}
