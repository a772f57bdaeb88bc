/*
 * Builds the scenery of the levels in code: a place method fills one Layout with materials, a
 * perch, walkable rectangles, ground, buildings and clutter, and All gathers the results. Begin
 * opens a place by creating its Layout and a Kit bound to it; larger pieces go through the Kit,
 * single shapes straight into the Layout. One seeded random sequence runs through a place from top
 * to bottom, so a draw added, removed or moved changes what is placed after it, while the other
 * places keep theirs. Walkable rectangles are written by hand to fit the walls and kerbs, so both
 * have to change together.
 */
using System.Numerics;

namespace LevelGen;

/// <summary>The seven places, each a layout around a stage seen from its perch (the camera looks along +Z).</summary>
public static class Environments
{
    /// <summary>
    /// Builds the places afresh on each call. The fixed seeds live in the place methods, so the
    /// order here has no effect on what a place contains; a new place is returned only once it is
    /// listed here.
    /// </summary>
    public static Layout[] All() =>
    [
        OldTown(), Boulevard(), Downtown(), Residential(), Suburb(), Military(), Harbour(),
    ];

    /// <summary>
    /// Hands back two views of one place: the kit wraps the same Layout that goes out through the
    /// parameter, so pieces added through either end up together. The fixed seed makes the random
    /// choices repeat from run to run.
    /// </summary>
    private static Kit Begin(string name, int seed, out Layout layout)
    {
        layout = new Layout(name);
        // The shared palette has to be in before the place adds pieces, because the places use
        // names such as asphalt, pavement and metal_dark that they don't register themselves.
        Palette.AddShared(layout);
        return new Kit(layout, new Random(seed));
    }

    /// <summary>
    /// Takes the ground position first and the height last, unlike Vector3: At(30, 62, 0.4f) is x
    /// 30, y 0.4, z 62. Leaving the height out puts the point at ground level.
    /// </summary>
    private static Vector3 At(float x, float z, float y = 0f) => new(x, y, z);

    /// <summary>Parked cars along a kerb line from <paramref name="start"/> along Z.</summary>
    private static void ParkedRow(Kit kit, float x, float fromZ, float toZ, float yaw, float gapChance = 0.25f)
    {
        // Slots lie 6.2 apart and toZ itself is excluded, so -30 to 80 gives 18 slots. A slot
        // stays empty when the draw is at or below gapChance, so about three in four are filled by
        // default. An empty slot skips the choice of paint, so changing gapChance also changes the
        // random choices that follow.
        for (var z = fromZ; z < toZ; z += 6.2f)
            if (kit.Random.NextDouble() > gapChance) kit.Car(At(x, z), yaw + kit.Range(-2, 2), kit.Pick(Palette.CarPaints));
    }

    /// <summary>A row of buildings along Z whose fronts face the street at <paramref name="faceX"/>.</summary>
    private static void BuildingRow(Kit kit, float faceX, bool eastSide, float fromZ, float toZ, int minFloors, int maxFloors, string[] facades,
        string trim, bool balconies, float depth = 14f)
    {
        // Only the start of a building is tested against toZ, so the last one may reach past it by
        // almost its full width. With toZ at 85, a building starting at 84 still goes up.
        var z = fromZ;
        while (z < toZ)
        {
            var width = kit.Range(10f, 16f);
            // The upper bound of Next is exclusive, hence the + 1 that lets maxFloors itself come
            // up: 4 and 6 give 4, 5 or 6 floors.
            var floors = kit.Random.Next(minFloors, maxFloors + 1);
            // Moves the centre back by half the depth so that the front stays on faceX whatever
            // the depth is. With faceX 11.5 and depth 14 the east centre is 18.5; with -11.5 the
            // west centre is -18.5.
            var centerX = eastSide ? faceX + depth / 2f : faceX - depth / 2f;
            // A building turned to face the street: its front (-Z side) looks towards the road.
            kit.Building(At(centerX, z + width / 2f), eastSide ? 90f : -90f, width, depth, floors, kit.Pick(facades), trim, balconies: balconies);
            // The next building starts where this one ends plus a gap of up to 1.5, so neighbours
            // may touch but don't overlap.
            z += width + kit.Range(0f, 1.5f);
        }
    }

    private static void StreetLamps(Kit kit, float x, float fromZ, float toZ, float yaw, float spacing = 18f)
    {
        // The end is excluded: -31 to 40 at the default spacing gives lamps at -31, -13, 5 and 23.
        for (var z = fromZ; z < toZ; z += spacing) kit.Lamp(At(x, z), yaw);
    }

    /// <summary>
    /// Fills the distance with plain blocks spread over the given width, centred on x 0. They are
    /// single boxes without colliders, so they are there for the view alone and nothing can hit or
    /// stand on them.
    /// </summary>
    private static void Backdrop(Kit kit, float z, float width, int minFloors, int maxFloors, string[] facades)
    {
        // The step is drawn anew after each block and is independent of the block's own width of
        // 14 to 22, so neighbours may overlap or leave a gap. Together with the uneven depth
        // below, this breaks up the skyline.
        for (var x = -width / 2f; x < width / 2f; x += kit.Range(16f, 26f))
        {
            var floors = kit.Random.Next(minFloors, maxFloors + 1);
            // Height and centre must use the same floor count: at 3.2 per floor the centre sits at
            // half of that, 1.6, so the base rests on the ground. Five floors make a box 16 high
            // centred at 8.
            kit.Layout.Add("box", kit.Pick(facades), At(x, z + kit.Range(0, 30), floors * 1.6f), new Vector3(kit.Range(14, 22), floors * 3.2f, 16), collider: "none");
        }
    }

    // District 01: an old town street of warm plaster houses with balconies opening onto a plaza with a fountain.
    private static Layout OldTown()
    {
        var kit = Begin("district_01", 101, out var layout);
        layout.Material("plaster_ochre", "#C89A5A");
        layout.Material("plaster_cream", "#D8C8A4");
        layout.Material("plaster_terracotta", "#B06A4A");
        layout.Material("plaster_rose", "#C8847A");
        layout.Material("trim_stone", "#C8BCA4");
        layout.Material("cobbles", "#7E7468");
        layout.Material("water", "#3A5A6A");
        string[] facades = ["plaster_ochre", "plaster_cream", "plaster_terracotta", "plaster_rose"];
        layout.Perch(At(-3f, -52f, 16f), At(0f, 40f, 1.5f), 60f);
        // The street between the facades, from the near corner to the square; parked cars are walked around.
        layout.Walkable(0.5f, (new Vector2(-11f, 4f), new Vector2(11f, 60f), 0f));

        // The cross-section of the street adds up: asphalt 11 wide ends at x 5.5, the pavement
        // centred on 8.5 and 6 wide runs from 5.5 to 11.5, and the house fronts stand at 11.5.
        // Change one of these and the others have to follow.
        kit.Ground("asphalt", At(0, 60), 11, 260);
        // The wide base lies 0.08 lower than the street, so that the two surfaces don't share a
        // plane and flicker where they overlap.
        kit.Ground("cobbles", At(0, 0, -0.08f), 400, 400);
        kit.Pavement("pavement", At(-8.5f, 20), 6, 140);
        kit.Pavement("pavement", At(8.5f, 20), 6, 140);
        kit.LaneDashes(At(0, -40), 130);
        kit.Crosswalk(At(0, 12), 10);
        BuildingRow(kit, -11.5f, false, -60, 85, 4, 6, facades, "trim_stone", true);
        // This row, and the cars and lamps on its side, end near z 40 where the west side carries
        // on to 80 and beyond, because the plaza opens here from z 42 to 82.
        BuildingRow(kit, 11.5f, true, -60, 40, 4, 6, facades, "trim_stone", true);
        ParkedRow(kit, -4.2f, -30, 80, 0);
        ParkedRow(kit, 4.2f, -30, 36, 180);
        StreetLamps(kit, -6.3f, -40, 90, -90);
        StreetLamps(kit, 6.3f, -31, 40, 90);

        // The plaza on the east side: fountain, trees, benches, a kiosk and café tables.
        kit.Pavement("cobbles", At(30, 62), 36, 40);
        layout.Add("cylinder", "trim_stone", At(30, 62, 0.4f), new Vector3(8, 0.8f, 8));
        // The water is a thin disc whose top, at about 0.845, just clears the basin top at 0.8;
        // any lower and the solid basin would hide it. Being 7.2 across in a basin of 8, it leaves
        // a rim of 0.4.
        layout.Add("cylinder", "water", At(30, 62, 0.82f), new Vector3(7.2f, 0.05f, 7.2f), collider: "none");
        layout.Add("cylinder", "trim_stone", At(30, 62, 1.6f), new Vector3(0.8f, 2.4f, 0.8f));
        layout.Add("cylinder", "trim_stone", At(30, 62, 2.9f), new Vector3(2.4f, 0.3f, 2.4f), collider: "none");
        foreach (var (x, z) in new[] { (16f, 48f), (44f, 48f), (16f, 76f), (44f, 76f), (23f, 80f), (37f, 44f) }) kit.Tree(At(x, z), kit.Range(6, 8));
        for (var i = 0; i < 4; i++) kit.Bench(At(24 + i * 4, 52), 180);
        kit.Kiosk(At(40, 70), -90, "awning");
        for (var i = 0; i < 5; i++)
        {
            // Only the table has a collider. The parasol and its pole, which runs from the ground
            // through the table up to 2.6, can be passed through.
            layout.Add("cylinder", "metal_dark", At(18 + i * 2.6f, 70, 0.5f), new Vector3(0.8f, 1f, 0.8f));
            layout.Add("cone", "awning", At(18 + i * 2.6f, 70, 2.6f), new Vector3(2.4f, 0.6f, 2.4f), collider: "none");
            layout.Add("cylinder", "metal", At(18 + i * 2.6f, 70, 1.3f), new Vector3(0.06f, 2.6f, 0.06f), collider: "none");
        }
        kit.Building(At(30, 95), 0, 40, 14, 5, "plaster_cream", "trim_stone", balconies: true);
        kit.Building(At(56, 62), -90, 30, 14, 4, "plaster_terracotta", "trim_stone", balconies: true);
        kit.Building(At(0, 104), 0, 16, 14, 6, "plaster_ochre", "trim_stone", balconies: true);
        // A church tower closes the street.
        layout.Add("box", "plaster_cream", At(-12, 118, 14), new Vector3(8, 28, 8));
        // The tower box is 28 high from the ground, so the roof, 4 high and centred on 30, starts
        // exactly on its top.
        layout.Add("wedge", "brick", At(-12, 118, 30), new Vector3(8.6f, 4, 8.6f));
        Backdrop(kit, 150, 260, 3, 8, facades);
        return layout;
    }

    // District 01 east: a wide boulevard with a tree-lined median and a street market, seen across from a corner roof.
    private static Layout Boulevard()
    {
        var kit = Begin("district_01_east", 102, out var layout);
        // The facade names in the array below must match materials registered here, since the kit
        // picks among them by name.
        layout.Material("brick_red", "#9A4E3C");
        layout.Material("brick_brown", "#7A5040");
        layout.Material("stucco_white", "#D4D0C4");
        layout.Material("stucco_green", "#8FA08A");
        layout.Material("trim_white", "#E0DCD0");
        layout.Material("tram_rail", "#5A5C5E");
        string[] facades = ["brick_red", "brick_brown", "stucco_white", "stucco_green"];
        layout.Perch(At(18f, -38f, 22f), At(-4f, 75f, 3f), 60f);
        // The market square and the boulevard up to the far fronts; the median's grass is a kerb up. Stalls, cars and trees are walked around.
        layout.Walkable(0.5f,
            (new Vector2(-60f, 45.5f), new Vector2(60f, 50.5f), 0.15f),
            (new Vector2(-53.5f, -6f), new Vector2(60f, 64.5f), 0f));

        kit.Ground("pavement", At(0, 0, -0.08f), 420, 420);
        // The boulevard runs along X with two carriageways around a green median.
        kit.Ground("asphalt", At(0, 40), 300, 9);
        kit.Ground("asphalt", At(0, 56), 300, 9);
        kit.Pavement("grass", At(0, 48), 300, 5);
        kit.LaneDashes(At(-140, 40), 280, 90);
        kit.LaneDashes(At(-140, 56), 280, 90);
        for (var x = -90f; x < 90f; x += 9f) kit.Tree(At(x, 48), kit.Range(7, 9));
        // The far lamps are shifted by 11, half the spacing of 22, so the two sides alternate
        // along the road.
        for (var x = -80f; x < 80f; x += 22f) { kit.Lamp(At(x, 34.5f), 0); kit.Lamp(At(x + 11, 61.5f), 180); }
        kit.Crosswalk(At(-6, 40), 8, 90);
        kit.Crosswalk(At(-6, 56), 8, 90);
        for (var x = -70f; x < 70f; x += 7f)
        {
            // The two carriageways are drawn separately, so a slot may hold no car, one or two.
            // Yaw 90 and -90 make the two streams face opposite ways.
            if (kit.Random.NextDouble() < 0.55) kit.Car(At(x, 38), 90, kit.Pick(Palette.CarPaints));
            if (kit.Random.NextDouble() < 0.45) kit.Car(At(x + 3, 58), -90, kit.Pick(Palette.CarPaints));
        }
        kit.Van(At(24, 42), 90, "car_white");
        // The far side: a continuous front of tall brick houses facing the perch.
        for (var x = -110f; x < 110f;)
        {
            // The width is drawn first because it gives both the centre of the house and the start
            // of the next one. With no gap added the fronts join into one wall, and the last house
            // may run past x 110. Next(5, 9) yields 5 to 8 floors.
            var width = kit.Range(12, 18);
            kit.Building(At(x + width / 2f, 72), 0, width, 14, kit.Random.Next(5, 9), kit.Pick(facades), "trim_white", balconies: true);
            x += width;
        }
        // The market square on the near side.
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 6; i++)
            {
                var at = At(-30 + i * 6.5f, 8 + row * 6);
                layout.Add("box", "wood", at + new Vector3(0, 0.45f, 0), new Vector3(3.6f, 0.9f, 1.8f));
                layout.Add("box", kit.Pick("awning", "car_yellow", "stucco_green"), at + new Vector3(0, 2.6f, 0), new Vector3(4f, 0.12f, 2.4f), collider: "none");
                // One call places the four posts: the first stands at the corner -1.8, -1 from the
                // stall's centre, and steps of 3.6 and 2 take the copies to the opposite sides at
                // 1.8 and 1.
                layout.Add("box", "metal_dark", at + new Vector3(-1.8f, 1.3f, -1f), new Vector3(0.08f, 2.6f, 0.08f), collider: "none", count: (2, 1, 2), step: new Vector3(3.6f, 0, 2f));
                kit.Crates(at + new Vector3(1.2f, 0, 1.6f), 0, 1, kit.Random.Next(1, 3));
            }
        kit.Kiosk(At(10, 22), 180, "stucco_green");
        layout.Add("cylinder", "trim_white", At(-2, -4, 0.4f), new Vector3(7, 0.8f, 7));
        layout.Add("cylinder", "tram_rail", At(-2, -4, 0.82f), new Vector3(6.2f, 0.05f, 6.2f), collider: "none");
        layout.Add("cylinder", "trim_white", At(-2, -4, 1.8f), new Vector3(0.7f, 2.8f, 0.7f));
        foreach (var (x, z) in new[] { (-16f, -6f), (12f, -8f), (-26f, 2f), (20f, 2f), (-10f, -14f) })
        {
            layout.Add("box", "trim_white", At(x, z, 0.4f), new Vector3(2.4f, 0.8f, 2.4f));
            // The tree is planted at height 0.8, the top of its planter box, which is 0.8 high and
            // centred on 0.4.
            kit.Tree(At(x, z, 0.8f), kit.Range(5, 7));
        }
        for (var i = 0; i < 3; i++) kit.Bench(At(-8 + i * 6, -9), 0);
        for (var i = 0; i < 4; i++) kit.Bench(At(-40 + i * 12, 30), 0);
        // Near-side buildings under the perch and on the left.
        kit.Building(At(30, -4), 0, 22, 16, 7, "brick_red", "trim_white");
        kit.Building(At(-62, 4), 90, 30, 16, 6, "stucco_white", "trim_white", balconies: true);
        kit.Building(At(-30, -14), 0, 24, 14, 5, "brick_brown", "trim_white");
        Backdrop(kit, 110, 300, 6, 12, facades);
        return layout;
    }

    // District 02: a downtown avenue between glass towers.
    private static Layout Downtown()
    {
        var kit = Begin("district_02", 201, out var layout);
        layout.Material("glass_blue", "#4A6A8A");
        layout.Material("glass_teal", "#3E6A6E");
        layout.Material("concrete_light", "#B8B8B2");
        layout.Material("steel", "#6A7480");
        layout.Material("trim_dark", "#2E3440");
        layout.Material("bus", "#C8A030");
        string[] facades = ["glass_blue", "glass_teal", "concrete_light", "steel"];
        layout.Perch(At(6f, -70f, 30f), At(0f, 55f, 1f), 60f);
        // The avenue between the towers; the parked cars and the bus are walked around.
        layout.Walkable(0.5f, (new Vector2(-10.2f, 0f), new Vector2(12.6f, 56f), 0f));

        kit.Ground("pavement", At(0, 0, -0.08f), 420, 420);
        kit.Ground("asphalt", At(0, 60), 18, 300);
        // The cross street is raised by 0.03 because it cuts across the avenue, which lies at 0;
        // at equal height the two would flicker where they meet.
        kit.Ground("asphalt", At(0, 62, 0.03f), 300, 14);
        kit.LaneDashes(At(-4.5f, -80), 280);
        kit.LaneDashes(At(4.5f, -80), 280);
        kit.LaneDashes(At(-140, 62), 280, 90);
        kit.Crosswalk(At(0, 52), 17);
        kit.Crosswalk(At(0, 72), 17);
        foreach (var side in new[] { -1f, 1f })
        {
            // The step has no place in the loop header, as it depends on the width drawn inside.
            for (var z = -60f; z < 150f;)
            {
                // No tower starts between z 50 and 76, which keeps the crossing and its plaza
                // open. The jump goes to 76 exactly, which fails the z < 76 test, so the loop
                // moves on instead of jumping again.
                if (z > 50 && z < 76) { z = 76; continue; }
                var width = kit.Range(16, 24);
                var floors = kit.Random.Next(10, 26);
                // The centre at 22 is half the road (9), a pavement of 4 and half the tower's
                // depth of 18 (9), so the fronts stand at x 13 on either side. The walkable ground
                // ends at 12.6 on the east to stay clear of them.
                kit.Building(At(side * (9 + 4 + 9), z + width / 2f), side < 0 ? -90f : 90f, width, 18, floors, kit.Pick(facades), "trim_dark",
                    storey: 3.6f, roofClutter: true, windowWidth: 2f, windowGap: 0.6f);
                z += width + 2f;
            }
            StreetLamps(kit, side * 10.5f, -50, 140, side < 0 ? -90 : 90, 16);
            // Trees stand every 14 but leave out the crossing: from -40 the steps reach 58 and 72,
            // and both are skipped.
            for (var z = -40f; z < 140f; z += 14f) if (z < 48 || z > 78) kit.Tree(At(side * 11.8f, z), 6);
        }
        // Traffic: moving lanes in both directions and a bus.
        for (var z = -40f; z < 140f; z += 9f)
        {
            // The offsets of 0, 4 and 2 keep cars in neighbouring lanes from lining up. The fourth
            // lane, at x 6.8, gets no random cars because the bus stands there.
            if (kit.Random.NextDouble() < 0.5) kit.Car(At(-6.8f, z), 0, kit.Pick(Palette.CarPaints));
            if (kit.Random.NextDouble() < 0.5) kit.Car(At(-2.2f, z + 4), 0, kit.Pick(Palette.CarPaints));
            if (kit.Random.NextDouble() < 0.5) kit.Car(At(2.2f, z + 2), 180, kit.Pick(Palette.CarPaints));
        }
        layout.Add("box", "bus", At(6.8f, 30, 1.7f), new Vector3(2.5f, 3f, 12f), layer: "Props");
        // The glass is 0.06 wider than the bus, so it shows 3 cm proud on both sides as a band of
        // windows. It is shorter than the body, so the ends stay plain.
        layout.Add("box", "glass", At(6.8f, 30, 2.1f), new Vector3(2.56f, 1f, 11f), collider: "none");
        // A plaza at the crossing with a sculpture and planters.
        layout.Add("box", "concrete_light", At(22, 62, 0.3f), new Vector3(14, 0.6f, 14), layer: "Ground");
        // The sphere is 3 high and centred on 3, so its underside is at 1.5. The plinth below
        // reaches up to 1.7 and its foot sinks into the slab, so no gap shows.
        layout.Add("sphere", "steel", At(22, 62, 3f), new Vector3(3, 3, 3));
        layout.Add("box", "trim_dark", At(22, 62, 1f), new Vector3(1, 1.4f, 1));
        for (var i = 0; i < 4; i++) kit.Bench(At(17 + i * 3.4f, 56), 0);
        // The tower that closes the avenue.
        kit.Building(At(0, 170), 0, 40, 24, 32, "glass_blue", "trim_dark", storey: 3.6f, windowWidth: 2f, windowGap: 0.6f);
        Backdrop(kit, 220, 400, 14, 40, facades);
        return layout;
    }

    // District 02 east: concrete housing blocks around a courtyard with parking, garages and a playground.
    private static Layout Residential()
    {
        var kit = Begin("district_02_east", 202, out var layout);
        layout.Material("panel_grey", "#A4A29A");
        layout.Material("panel_beige", "#BCAE94");
        layout.Material("panel_blue", "#8A98A8");
        layout.Material("trim_panel", "#6E6C66");
        layout.Material("play_red", "#C0483A");
        layout.Material("play_blue", "#3A70B0");
        layout.Material("garage", "#7A7E80");
        string[] facades = ["panel_grey", "panel_beige", "panel_blue"];
        layout.Perch(At(-6f, -22f, 20f), At(6f, 50f, 1f), 60f);
        // The road in front and the courtyard between the three blocks: parking, garages, lawn and playground.
        layout.Walkable(0.5f,
            (new Vector2(-60f, 3f), new Vector2(60f, 16f), 0f),
            (new Vector2(-35.5f, 16f), new Vector2(49.5f, 71.5f), 0f));

        kit.Ground("grass", At(0, 0, -0.08f), 420, 420);
        kit.Ground("asphalt", At(0, 10), 140, 8);
        // Flat surfaces are stacked by small heights: grass at -0.08, the road at 0, the parking
        // at 0.015, this lane at 0.03 and the painted lines at 0.06. A new surface that overlaps
        // one of them needs a height of its own.
        kit.Ground("asphalt", At(-22, 45, 0.03f), 8, 80);
        kit.Ground("asphalt", At(8, 30, 0.015f), 40, 22);
        kit.LaneDashes(At(-70, 10), 140, 90);
        // Parking bays.
        layout.Add("plane", "paint", At(-10, 22, 0.06f), new Vector3(0.12f, 1, 5), collider: "none", count: (14, 1, 1), step: new Vector3(2.7f, 0, 0));
        layout.Add("plane", "paint", At(-10, 38, 0.06f), new Vector3(0.12f, 1, 5), collider: "none", count: (14, 1, 1), step: new Vector3(2.7f, 0, 0));
        for (var i = 0; i < 13; i++)
        {
            if (kit.Random.NextDouble() < 0.7) kit.Car(At(-8.6f + i * 2.7f, 22), 180, kit.Pick(Palette.CarPaints));
            if (kit.Random.NextDouble() < 0.6) kit.Car(At(-8.6f + i * 2.7f, 38), 0, kit.Pick(Palette.CarPaints));
        }
        // Long blocks on three sides of the courtyard.
        kit.Building(At(10, 78), 0, 64, 12, 9, "panel_grey", "trim_panel", storey: 2.9f, balconies: true, windowWidth: 1.4f, windowGap: 1.3f);
        kit.Building(At(-42, 50), 90, 50, 12, 9, "panel_beige", "trim_panel", storey: 2.9f, balconies: true, windowWidth: 1.4f, windowGap: 1.3f);
        kit.Building(At(56, 46), -90, 44, 12, 12, "panel_blue", "trim_panel", storey: 2.9f, balconies: true, windowWidth: 1.4f, windowGap: 1.3f);
        kit.Building(At(-44, -8), 0, 40, 12, 9, "panel_grey", "trim_panel", storey: 2.9f, balconies: true, windowWidth: 1.4f, windowGap: 1.3f);
        // Garages.
        layout.Add("box", "garage", At(-14, 60, 1.3f), new Vector3(3.2f, 2.6f, 6f), count: (6, 1, 1), step: new Vector3(3.3f, 0, 0));
        layout.Add("quad", "metal_dark", At(-14, 56.95f, 1.1f), new Vector3(2.6f, 2.1f, 1), collider: "none", count: (6, 1, 1), step: new Vector3(3.3f, 0, 0));
        // Playground.
        layout.Add("box", "sand", At(30, 58, 0.1f), new Vector3(14, 0.2f, 10), layer: "Ground");
        layout.Add("box", "play_red", At(26, 58, 1.5f), new Vector3(2.4f, 0.2f, 2.4f));
        layout.Add("box", "metal", At(24.9f, 56.9f, 0.75f), new Vector3(0.12f, 1.5f, 0.12f), collider: "none", count: (2, 1, 2), step: new Vector3(2.2f, 0, 2.2f));
        // The slide begins at x 27.25, next to the platform's edge at 27.2, and its top at 1.55
        // roughly meets the platform's height.
        layout.Add("wedge", "play_blue", At(29.5f, 58, 0.8f), new Vector3(4.5f, 1.5f, 1.2f), new Vector3(0, 0, 0));
        layout.Add("box", "play_blue", At(34, 60, 1.2f), new Vector3(3.4f, 0.1f, 0.1f), collider: "none");
        layout.Add("box", "metal_dark", At(32.3f, 60, 0.6f), new Vector3(0.1f, 1.2f, 0.1f), collider: "none", count: (2, 1, 1), step: new Vector3(3.4f, 0, 0));
        for (var i = 0; i < 3; i++) kit.Bench(At(22 + i * 3, 52), 0);
        foreach (var (x, z) in new[] { (20f, 66f), (40f, 66f), (-28f, 24f), (-30f, 36f), (44f, 20f), (24f, 44f) }) kit.Tree(At(x, z), kit.Range(6, 9));
        kit.Fence(At(23, 52.5f), 0, 14, "metal", 1.1f);
        for (var x = -60f; x < 60f; x += 20f) kit.Lamp(At(x, 5f), 180);
        Backdrop(kit, 130, 320, 9, 16, facades);
        return layout;
    }

    // District 03: a low suburb of pitched-roof houses with gardens, a main road and a petrol station.
    private static Layout Suburb()
    {
        var kit = Begin("district_03", 301, out var layout);
        layout.Material("wall_white", "#DCD6C8");
        layout.Material("wall_yellow", "#D6BE84");
        layout.Material("wall_blue", "#8EA4B4");
        layout.Material("wall_brick", "#A0604A");
        layout.Material("roof_red", "#9A3E30");
        layout.Material("roof_grey", "#4E5258");
        layout.Material("station", "#D8D8D4");
        layout.Material("station_red", "#C03A2E");
        layout.Material("hedge", "#3E6630");
        string[] walls = ["wall_white", "wall_yellow", "wall_blue", "wall_brick"];
        layout.Perch(At(-2f, -10f, 13f), At(0f, 60f, 1f), 60f);
        // The main road with its pavements, the side street between the garden fences, and the petrol station's forecourt.
        layout.Walkable(0.5f,
            (new Vector2(-100f, 12f), new Vector2(100f, 15f), 0.15f),
            (new Vector2(-100f, 25f), new Vector2(100f, 28f), 0.15f),
            (new Vector2(-100f, 15f), new Vector2(100f, 25f), 0f),
            (new Vector2(-14f, 28f), new Vector2(-2f, 110f), 0f),
            (new Vector2(9.5f, -5.5f), new Vector2(38.5f, 12f), 0.1f));

        kit.Ground("grass", At(0, 0, -0.08f), 420, 420);
        kit.Ground("asphalt", At(0, 20), 320, 10);
        kit.Ground("asphalt", At(-8, 80, 0.03f), 8, 120);
        kit.LaneDashes(At(-160, 20), 320, 90);
        kit.Pavement("pavement", At(0, 13.5f), 320, 3);
        kit.Pavement("pavement", At(0, 26.5f), 320, 3);
        for (var x = -120f; x < 120f; x += 24f) kit.Lamp(At(x, 27.5f), 180);
        // Houses on both sides of the side street and along the main road.
        for (var row = 0; row < 4; row++)
            foreach (var side in new[] { -1f, 1f })
            {
                // The houses stand at x -22 and 6, on either side of the side street centred on
                // -8. In the offsets below, a negative multiple of side points towards the street
                // and a positive one away from it, so both sides mirror each other.
                var at = At(-8 + side * 14, 42 + row * 18);
                kit.House(at, side < 0 ? 90 : -90, 10, 8, kit.Pick(walls), kit.Pick("roof_red", "roof_grey"));
                // The fences come out at x -14.5 and -1.5, half a metre outside the walkable strip
                // from -14 to -2.
                kit.Fence(at + new Vector3(side * -7.5f, 0, -8f), -90, 16, "wood", 1f);
                if (kit.Random.NextDouble() < 0.7) kit.Car(at + new Vector3(side * -5.5f, 0, 6f), 0, kit.Pick(Palette.CarPaints));
                kit.Tree(at + new Vector3(side * 4, 0, 7.5f), kit.Range(5, 8));
            }
        for (var x = -110f; x < 110f; x += 16f)
        {
            // The far side leaves out x from -30 to 40, where the side street and its houses are.
            // The hedge goes with the house, so it is left out there too.
            if (x < -30 || x > 40)
            {
                kit.House(At(x, 36), 0, 10, 8, kit.Pick(walls), kit.Pick("roof_red", "roof_grey"));
                layout.Add("box", "hedge", At(x, 30.5f, 0.5f), new Vector3(12, 1f, 0.8f));
            }
            // Skips only the near side of the road, at x 18 and 34, to make room for the petrol
            // station. It must stay below the far-side house above, which has its own condition.
            if (x > 4 && x < 44) continue;
            kit.House(At(x + 4, 4), 180, 10, 8, kit.Pick(walls), kit.Pick("roof_red", "roof_grey"));
            kit.Tree(At(x - 3, 9.5f), kit.Range(5, 7));
            kit.Fence(At(x - 4, 11), 0, 16, "wood", 1f);
        }
        // The petrol station on the far side of the main road.
        layout.Add("box", "concrete", At(24, 2, 0.05f), new Vector3(30, 0.1f, 16), layer: "Ground");
        layout.Add("box", "station", At(24, 2, 5.4f), new Vector3(20, 0.6f, 10), collider: "box");
        layout.Add("box", "station_red", At(24, 2, 5.0f), new Vector3(20.2f, 0.3f, 10.2f), collider: "none");
        // The three posts end at 5.0, inside the red band that runs from 4.85 to 5.15 under the
        // canopy. The pumps below use the same x positions and spacing, so they wrap the foot of
        // the posts; move both together.
        layout.Add("box", "metal", At(17, 2, 2.5f), new Vector3(0.4f, 5f, 0.4f), count: (3, 1, 1), step: new Vector3(7, 0, 0));
        layout.Add("box", "station", At(17, 2, 0.8f), new Vector3(0.9f, 1.6f, 0.6f), count: (3, 1, 1), step: new Vector3(7, 0, 0));
        kit.Building(At(24, -10), 0, 18, 8, 1, "station", "station_red", storey: 3.6f, roofClutter: false);
        layout.Add("box", "station_red", At(40, 6, 5), new Vector3(0.5f, 10, 0.5f));
        layout.Add("box", "station_red", At(40, 6, 10.5f), new Vector3(3, 2, 0.4f), collider: "none");
        kit.Car(At(20, 4), 90, "car_blue");
        kit.Van(At(28, 0), 90, "car_white");
        for (var x = -120f; x < 120f; x += kit.Range(8, 14)) kit.Pine(At(x, 150 + kit.Range(0, 30)), kit.Range(10, 16));
        for (var x = -60f; x < 70f; x += 11f) kit.Car(At(x, kit.Random.NextDouble() < 0.5 ? 17.8f : 22.2f), kit.Random.NextDouble() < 0.5 ? 90 : -90, kit.Pick(Palette.CarPaints));
        // The perch is the top of a water tower.
        layout.Add("cylinder", "tank", At(-2, -12, 10f), new Vector3(6, 3, 6));
        // Four legs 8.5 high carry the tank, whose underside is at 10 - 1.5 = 8.5. Steps of 4 from
        // x -4 and z -14 centre them under the tank at -2, -12.
        layout.Add("box", "metal_dark", At(-4, -14, 4.25f), new Vector3(0.3f, 8.5f, 0.3f), count: (2, 1, 2), step: new Vector3(4, 0, 4));
        return layout;
    }

    // The military area: hangars, barracks, a control tower, fences with a gate, sandbags, containers, trucks and a helipad.
    private static Layout Military()
    {
        var kit = Begin("military_area", 401, out var layout);
        layout.Material("dirt", "#8A7A5E");
        layout.Material("olive", "#5E6444");
        layout.Material("olive_dark", "#474C34");
        layout.Material("hangar", "#8C9088");
        layout.Material("barracks", "#A89C80");
        layout.Material("roof_tin", "#6A6E68");
        layout.Material("container_green", "#4E6A44");
        layout.Material("container_tan", "#A08A60");
        layout.Material("hill", "#6E7A58");
        layout.Material("helipad", "#4A4C48");
        layout.Perch(At(-22f, -20f, 12f), At(10f, 50f, 1f), 60f);
        // The yard before the hangars; containers, crates and barrels are walked around.
        layout.Walkable(0.5f, (new Vector2(-20f, 5f), new Vector2(40f, 60f), 0f));

        kit.Ground("dirt", At(0, 0, -0.08f), 500, 500);
        kit.Ground("concrete", At(10, 45), 120, 70);
        kit.Ground("asphalt", At(-40, 20, 0.03f), 10, 120);
        // The perimeter fence with its gate and guard posts.
        kit.Fence(At(-50, -5), 0, 40);
        kit.Fence(At(-2, -5), 0, 80);
        kit.Fence(At(-50, -5), -90, 100);
        layout.Add("box", "station_red_white", At(-40, -5, 1.1f), new Vector3(8, 0.2f, 0.2f), collider: "none");
        layout.Material("station_red_white", "#C84A3A");
        layout.Add("box", "olive", At(-35, -2, 1.4f), new Vector3(3, 2.8f, 3));
        layout.Add("box", "olive_dark", At(-35, -2, 3f), new Vector3(3.6f, 0.3f, 3.6f), collider: "none");
        // Hangars with arched roofs.
        for (var i = 0; i < 3; i++)
        {
            var at = At(-10 + i * 28, 78);
            layout.Add("box", "hangar", at + new Vector3(0, 4, 0), new Vector3(22, 8, 30));
            // The arched roof is a cylinder tipped by 90 degrees about X, so its height of 30 runs
            // along the hangar. Centred on the wall top at 8 and 10 high, it shows only its upper
            // half, which rises to 13; the rest is hidden inside the box.
            layout.Add("cylinder", "roof_tin", at + new Vector3(0, 8, 0), new Vector3(22, 30, 10), new Vector3(90, 0, 0), collider: "none");
            layout.Add("quad", "metal_dark", at + new Vector3(0, 3.6f, -15.03f), new Vector3(16, 7, 1), collider: "none");
            // The lit strip sits 2 cm in front of the door, which itself is 3 cm in front of the
            // wall. The strip overlaps the door's top edge, so at the same depth the two would
            // flicker.
            layout.Add("quad", "window_lit_a", at + new Vector3(0, 7.2f, -15.05f), new Vector3(16, 0.5f, 1), collider: "none");
        }
        // Barracks in a row.
        for (var i = 0; i < 4; i++)
        {
            var at = At(56, 10 + i * 13);
            layout.Add("box", "barracks", at + new Vector3(0, 1.6f, 0), new Vector3(22, 3.2f, 8));
            layout.Add("wedge", "roof_tin", at + new Vector3(0, 4f, 0), new Vector3(22.6f, 1.6f, 9f), new Vector3(0, 0, 0));
            layout.Add("quad", "glass", at + new Vector3(-9, 1.8f, -4.03f), new Vector3(1.2f, 1f, 1), collider: "none", count: (6, 1, 1), step: new Vector3(3.6f, 0, 0));
            // These lie 2 cm over two of the six windows above. The windows are at -9, -5.4, -1.8
            // and so on, so a start of -5.4 and a step of 7.2, twice the window step, light up the
            // second and the fourth.
            layout.Add("quad", "window_lit_b", at + new Vector3(-5.4f, 1.8f, -4.05f), new Vector3(1.2f, 1f, 1), collider: "none", count: (2, 1, 1), step: new Vector3(7.2f, 0, 0));
        }
        // Control tower.
        layout.Add("box", "concrete", At(-24, 58, 8), new Vector3(5, 16, 5));
        layout.Add("box", "glass", At(-24, 58, 17.5f), new Vector3(7, 3, 7));
        // The band is 7.1 deep but only 6.9 wide, against a cabin of 7 by 7, so it stands out at
        // the front and back and stays inside at the sides.
        layout.Add("box", "window_lit_a", At(-24, 58, 17.5f), new Vector3(6.9f, 1.2f, 7.1f), collider: "none");
        layout.Add("box", "olive_dark", At(-24, 58, 19.3f), new Vector3(8, 0.6f, 8));
        layout.Add("box", "metal", At(-24, 58, 21.5f), new Vector3(0.15f, 4, 0.15f), collider: "none");
        // Watchtowers at the corners.
        foreach (var (x, z) in new[] { (-48f, -3f), (76f, -3f), (-48f, 94f) })
        {
            layout.Add("box", "wood", At(x - 1.4f, z - 1.4f, 3.5f), new Vector3(0.25f, 7, 0.25f), count: (2, 1, 2), step: new Vector3(2.8f, 0, 2.8f));
            layout.Add("box", "wood", At(x, z, 7.2f), new Vector3(3.6f, 0.3f, 3.6f));
            layout.Add("box", "wood", At(x, z, 7.9f), new Vector3(3.6f, 1.1f, 0.1f), collider: "none");
            layout.Add("wedge", "roof_tin", At(x, z, 9.6f), new Vector3(4f, 1f, 4f));
        }
        // Containers, sandbag nests, crates and fuel drums on the apron.
        kit.Container(At(20, 30), 90, "container_green");
        kit.Container(At(20, 33), 90, "container_tan");
        // Height 2.6 is one container up, so this shorter one rests on the container at the same
        // spot. The same level height is used for the stacks in the harbour.
        kit.Container(At(20, 30, 2.6f), 90, "container_tan", longOne: false);
        kit.Container(At(-4, 38), 0, "container_green", longOne: false);
        kit.Sandbags(At(0, 20), 0, 6);
        kit.Sandbags(At(6, 18), -60, 4);
        kit.Sandbags(At(34, 48), 0, 7);
        kit.Crates(At(10, 40), 0, 3, 2);
        kit.Crates(At(38, 30), 20, 2, 2);
        foreach (var (x, z) in new[] { (12f, 24f), (13f, 24.8f), (12.4f, 25.8f), (42f, 58f), (42.8f, 58.6f) }) kit.Barrel(At(x, z));
        kit.Truck(At(-4, 52), 20, "olive", "olive_dark");
        kit.Truck(At(4, 56), 10, "olive", "container_tan");
        kit.Truck(At(-40, 30), 0, "olive_dark", "olive");
        // A vehicle park in front of the perch.
        for (var i = 0; i < 4; i++)
        {
            // Body and cabin are two boxes that overlap slightly in height, 1.6 to 1.65. Only the
            // body has a collider, so the cabin doesn't stop anything.
            layout.Add("box", "olive", At(-18 + i * 4.5f, 6, 1f), new Vector3(2f, 1.3f, 4f), layer: "Props");
            layout.Add("box", "olive_dark", At(-18 + i * 4.5f, 5.4f, 1.9f), new Vector3(1.8f, 0.6f, 1.4f), collider: "none");
        }
        kit.Truck(At(2, 8), 0, "olive", "olive_dark");
        kit.Container(At(-24, 24), 90, "container_tan");
        kit.Container(At(-24, 24, 2.6f), 90, "container_green", longOne: false);
        // Concrete barriers along the gate road and a sandbag nest by the apron's edge.
        layout.Add("wedge", "concrete", At(-34, 4, 0.45f), new Vector3(0.9f, 0.9f, 3f), new Vector3(0, 90, 0), count: (1, 1, 8), step: new Vector3(0, 0, 3.2f));
        layout.Add("wedge", "concrete", At(-46, 4, 0.45f), new Vector3(0.9f, 0.9f, 3f), new Vector3(0, 90, 0), count: (1, 1, 8), step: new Vector3(0, 0, 3.2f));
        kit.Sandbags(At(-14, 8), 20, 5);
        kit.Sandbags(At(-10, 6), 110, 3);
        kit.Crates(At(-6, 12), 10, 2, 1);
        layout.Add("box", "olive", At(-26, 14, 1f), new Vector3(2f, 1.3f, 4f), layer: "Props");
        layout.Add("box", "olive_dark", At(-26, 13.4f, 1.9f), new Vector3(1.8f, 0.6f, 1.4f), collider: "none");
        layout.Add("box", "olive", At(30, 64, 1.2f), new Vector3(2.6f, 1.6f, 4.8f), layer: "Props");
        layout.Add("box", "olive_dark", At(30, 64, 2.3f), new Vector3(1.8f, 0.8f, 2.2f), collider: "none");
        // Helipad.
        layout.Add("cylinder", "helipad", At(40, 20, 0.05f), new Vector3(18, 0.1f, 18), layer: "Ground");
        // The paint lies at 0.12, just above the pad's top at 0.1. The two bars are 5 apart and
        // 0.8 wide, which leaves 4.2 between them, exactly the width of the crossbar below.
        layout.Add("plane", "paint", At(37.5f, 20, 0.12f), new Vector3(0.8f, 1, 6), collider: "none", count: (2, 1, 1), step: new Vector3(5, 0, 0));
        layout.Add("plane", "paint", At(40, 20, 0.12f), new Vector3(4.2f, 1, 0.8f), collider: "none");
        // Hills behind.
        for (var x = -200f; x < 200f; x += 60f)
            layout.Add("sphere", "hill", At(x + kit.Range(-15, 15), 200 + kit.Range(0, 60), -10), new Vector3(kit.Range(90, 140), kit.Range(50, 80), 70), collider: "none");
        for (var x = -90f; x < 100f; x += kit.Range(7, 12)) kit.Pine(At(x, 120 + kit.Range(0, 20)), kit.Range(9, 14));
        return layout;
    }

    // The harbour: a quay with stacked containers, gantry cranes, warehouses and boats on dark water.
    private static Layout Harbour()
    {
        var kit = Begin("Harbour", 501, out var layout);
        layout.Material("sea", "#243846");
        layout.Material("quay", "#8C8A84");
        layout.Material("quay_edge", "#5E5C58");
        layout.Material("crane", "#C89A2A");
        layout.Material("crane_dark", "#8A6A20");
        layout.Material("warehouse", "#7A8488");
        layout.Material("warehouse_roof", "#4E585E");
        layout.Material("box_red", "#A0402E");
        layout.Material("box_blue", "#2E5A84");
        layout.Material("box_green", "#3E6A4E");
        layout.Material("box_orange", "#C0702E");
        layout.Material("hull", "#2A2E34");
        layout.Material("hull_red", "#8A2A24");
        layout.Material("deck", "#C8C4B8");
        // The array holds names only, so container_grey may stand in it before it is registered on
        // the next line; the first pick from it comes later.
        string[] boxes = ["box_red", "box_blue", "box_green", "box_orange", "container_grey"];
        layout.Material("container_grey", "#8A9094");
        // The perch is a rooftop hut on the middle warehouse.
        layout.Perch(At(-30f, -16f, 19f), At(0f, 48f, 0f), 60f);
        // The quay from the warehouse doors to its edge, and the pier; the water, moored hulls and container stacks stay off it.
        layout.Walkable(0.5f,
            (new Vector2(-100f, -3.5f), new Vector2(100f, 59.5f), 0f),
            (new Vector2(58.5f, 59.5f), new Vector2(81.5f, 119.5f), 0f));

        // The quay is a raised slab; the water lies below it and reaches the horizon.
        layout.Add("plane", "sea", At(0, 120, -1.6f), new Vector3(900, 1, 700), collider: "box", layer: "Water");
        layout.Add("box", "quay", At(0, 10, -1f), new Vector3(260, 2, 100), layer: "Ground");
        layout.Add("box", "quay_edge", At(0, 60.3f, -0.7f), new Vector3(260, 1.6f, 0.6f), collider: "none");
        layout.Add("box", "quay", At(70, 90, -1f), new Vector3(24, 2, 60), layer: "Ground");
        layout.Add("cylinder", "metal_dark", At(-100, 59.6f, 0.3f), new Vector3(0.5f, 0.6f, 0.5f), count: (20, 1, 1), step: new Vector3(10, 0, 0));
        layout.Add("plane", "car_yellow", At(0, 50, 0.02f), new Vector3(260, 1, 0.3f), collider: "none");
        // Container stacks in blocks.
        for (var block = 0; block < 3; block++)
            for (var row = 0; row < 4; row++)
                for (var col = 0; col < 3; col++)
                {
                    // Next(1, 5) makes a stack of 1 to 4 containers. The height is drawn once per
                    // stack, before the loop, while the colour is picked for each container;
                    // drawing the height in the loop condition would test against a new number at
                    // each level.
                    var height = kit.Random.Next(1, 5);
                    for (var level = 0; level < height; level++)
                        kit.Container(At(-40 + block * 22 + col * 2.6f, 20 + row * 13, level * 2.6f), 0, kit.Pick(boxes));
                }
        // Gantry cranes at the quay edge.
        foreach (var x in new[] { -30f, 10f, 44f })
        {
            layout.Add("box", "crane", At(x - 8, 52, 14), new Vector3(1.2f, 28, 1.2f), count: (2, 1, 2), step: new Vector3(16, 0, 12));
            layout.Add("box", "crane", At(x, 58, 28.5f), new Vector3(18, 2, 2), count: (1, 1, 1));
            layout.Add("box", "crane", At(x, 46, 28.5f), new Vector3(18, 2, 2));
            // The boom is 60 long and centred on z 60, so half of it reaches out over the water.
            // Its underside at 29.5 rests on the two beams, whose tops are at the same height.
            layout.Add("box", "crane_dark", At(x, 60, 31), new Vector3(3, 3, 60));
            layout.Add("box", "crane", At(x, 52, 30.5f), new Vector3(6, 3, 6));
            layout.Add("box", "metal_dark", At(x, 74, 24), new Vector3(0.1f, 12, 0.1f), collider: "none");
            layout.Add("box", "lamp", At(x, 52, 28.9f), new Vector3(14, 0.2f, 0.3f), collider: "none");
        }
        // Warehouses along the back.
        for (var i = 0; i < 3; i++)
        {
            var at = At(-70 + i * 40, -14);
            layout.Add("box", "warehouse", at + new Vector3(0, 5, 0), new Vector3(34, 10, 20));
            layout.Add("wedge", "warehouse_roof", at + new Vector3(0, 11, 0), new Vector3(34.6f, 2.4f, 21));
            // Unlike the hangar doors, these are turned by 180 degrees: the warehouses stand at
            // the back and their fronts look along +Z, over the quay. The quads sit 3 cm outside
            // the wall at +10.
            layout.Add("quad", "metal_dark", at + new Vector3(-8, 3, 10.03f), new Vector3(6, 6, 1), new Vector3(0, 180, 0), collider: "none", count: (3, 1, 1), step: new Vector3(-8, 0, 0));
            layout.Add("quad", "window_lit_a", at + new Vector3(-12, 8.2f, 10.05f), new Vector3(3, 0.8f, 1), new Vector3(0, 180, 0), collider: "none", count: (5, 1, 1), step: new Vector3(-6, 0, 0));
        }
        // Boats moored along the quay and one further out.
        foreach (var (x, z, length, hull) in new[] { (-70f, 67f, 28f, "hull_red"), (-20f, 68f, 40f, "hull"), (30f, 67f, 24f, "hull_red"), (110f, 110f, 60f, "hull") })
        {
            // The hull reaches from -2.1 to 0.9 with the water at -1.6, so it sits half a metre
            // deep. The other parts of the boat take their place from length, so one number scales
            // it.
            layout.Add("box", hull, At(x, z, -0.6f), new Vector3(length, 3, 8));
            // The wedge is rolled by -90 degrees about Z, which lays its height of 4 along the
            // boat. The extra 2 is half of that, so the bow starts right where the hull ends.
            layout.Add("wedge", hull, At(x + length / 2f + 2, z, -0.6f), new Vector3(3, 4, 8), new Vector3(0, 0, -90));
            layout.Add("box", "deck", At(x - length / 4f, z, 2.2f), new Vector3(length / 4f, 3, 6));
            layout.Add("quad", "window_lit_b", At(x - length / 4f, z, 2.8f), new Vector3(length / 4.5f, 0.8f, 1), new Vector3(0, 0, 0), collider: "none");
            layout.Add("box", "metal", At(x - length / 4f, z, 5.5f), new Vector3(0.2f, 4, 0.2f), collider: "none");
        }
        // Quay clutter: trucks, forklifts, crates, bollards, drums and lamps.
        kit.Truck(At(-6, 14), 90, "car_blue", "box_orange");
        kit.Truck(At(28, 8), -90, "car_white", "box_blue");
        foreach (var (x, z) in new[] { (-52f, 44f), (6f, 44f), (30f, 36f) })
        {
            layout.Add("box", "car_yellow", At(x, z, 0.9f), new Vector3(1.4f, 1.4f, 2.4f), layer: "Props");
            layout.Add("box", "metal_dark", At(x, z - 1.4f, 1.8f), new Vector3(1.2f, 3.2f, 0.15f), collider: "none");
        }
        kit.Crates(At(-60, 30), 0, 4, 2);
        kit.Crates(At(48, 40), 0, 3, 3);
        foreach (var (x, z) in new[] { (-50f, 8f), (-49.2f, 8.7f), (-50.4f, 9.6f), (50f, 22f) }) kit.Barrel(At(x, z));
        // Six lamps from x -80 to 70; the end of 90 is excluded.
        for (var x = -80f; x < 90f; x += 30f) kit.Lamp(At(x, 48), 0);
        // Distant shore.
        for (var x = -300f; x < 300f; x += kit.Range(20, 40))
            layout.Add("box", kit.Pick("warehouse", "container_grey", "quay"), At(x, 420 + kit.Range(0, 40), 4), new Vector3(kit.Range(15, 35), kit.Range(6, 22), 10), collider: "none");
        return layout;
    }
}
