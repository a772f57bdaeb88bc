/*
 * Loads level scenes from JSON assets and checks what is built from them: render settings, camera,
 * merged meshes, colliders and walkable ground. A scene file names a layout and adds its own light
 * and weather, so several scenes can share one layout. The first class reads the level files found
 * beside the test assembly, while the second writes small files into a temporary folder, both good
 * and broken ones. In both, a load is started additively and the loop is run until the operation
 * is done, and only then are its error, the scene manager, the renderers and the physics world
 * examined.
 */
using System.Numerics;
using Engine;
using Platform.Navigation;

namespace Engine.Tests.Scenes;

/// <summary>The shipped level scenes, read from the game's assets.</summary>
[Collection("World")]
public sealed class ShippedLevelSceneTests : WorldTest
{
    /// <summary>
    /// Two theories run once per name. The name carries meaning too: one containing "rain" must
    /// have rain switched on in its settings, and any other must not.
    /// </summary>
    public static readonly TheoryData<string> SceneNames = new(
        "scene_01_daytime", "scene_01_night", "scene_01_sunset", "scene_01_rain",
        "scene_01_east_daytime", "scene_01_east_night", "scene_01_east_sunset", "scene_01_east_rain",
        "scene_02_daytime", "scene_02_night", "scene_02_sunset", "scene_02_rain",
        "scene_02_east_daytime", "scene_02_east_night", "scene_02_east_sunset", "scene_02_east_rain",
        "scene_03_daytime_Comb", "scene_03_night_Comb", "scene_03_sunset_Comb", "scene_03_rain_Comb",
        "military_area", "military_area_night", "military_area_rain",
        "Harbour", "Harbour_night", "Harbour_rain");

    /// <summary>
    /// Asset paths are resolved from the data path, so it is pointed at the Assets folder in the
    /// test output before scenes are loaded.
    /// </summary>
    protected override void PrepareRun() => Application.dataPath = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>
    /// A load reports failure through the operation rather than by throwing, so both its error and
    /// the log of errors are checked. A scene that builds but logs an error on the way fails here
    /// as well.
    /// </summary>
    private void LoadCleanly(string sceneName)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        Loop.RunUntil(() => operation.isDone);
        Assert.Null(operation.error);
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Each_level_scene_loads_additively_with_its_light_a_perch_merged_geometry_and_solid_ground(string sceneName)
    {
        LoadCleanly(sceneName);
        var scene = SceneManager.GetSceneByName(sceneName);
        Assert.True(scene.isLoaded);
        var settings = scene.renderSettings;
        Assert.True(settings.sky);
        Assert.True(settings.fog);
        Assert.NotNull(settings.sun);
        Assert.Equal(sceneName.Contains("rain"), settings.rain);

        var camera = Camera.main!;
        // The main camera must come from the loaded scene itself, not from anything that was in
        // the world before.
        Assert.Equal(scene, camera.gameObject.scene);
        Assert.InRange(camera.transform.position.Y, 8f, 30f);
        // Merged per material and square of ground: a few hundred meshes for thousands of shapes.
        Assert.InRange(MeshRenderer.Visible.Count, 10, 400);

        // Straight down from the perch's view target there is walkable ground or a solid top.
        var look = camera.transform.position + camera.transform.forward * 60f;
        // Only X and Z of the view target are used. The ray starts at height 80 and is 200 long,
        // so it reaches down to -120, and the range below then rejects a hit that is too deep or
        // too high to be ground or a roof.
        Assert.True(Engine.Physics.Raycast(new Vector3(look.X, 80f, look.Z), -Vector3.UnitY, out var hit, 200f));
        Assert.InRange(hit.point.Y, -2f, 40f);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Each_level_scene_has_walkable_ground_mostly_clear_of_its_obstacles_and_joined_in_one_piece(string sceneName)
    {
        LoadCleanly(sceneName);

        var grid = NavigationGrid.Current();
        Assert.NotNull(grid);
        var ground = EngineObject.FindObjectOfType<WalkableGround>()!;
        // Cells whose centre lies in none of the walkable areas are skipped. Of the rest, authored
        // counts them all and open counts those that obstacles leave free, so the ratio below
        // tells how much of the intended ground is usable.
        var authored = 0;
        var open = 0;
        for (var index = 0; index < grid.CellCount; index++)
        {
            var center = grid.CenterOf(index);
            if (!ground.areas.Exists(area => area.Contains(center.X, center.Z))) continue;
            authored++;
            if (grid.IsOpen(index)) open++;
        }
        // Cells are turned into square metres so that the limit doesn't depend on the grid's
        // resolution. With cells of 0.5 m, for example, 600 m² would take more than 2400 open
        // cells.
        var cellArea = grid.CellSize * grid.CellSize;
        Assert.True(open * cellArea > 600f, $"{open * cellArea} m² open");
        Assert.True(open > authored * 0.6f, $"{open} of {authored} authored cells open");

        // Nearly all open ground is one piece, and a path crosses it from one end to the other.
        var piece = LargestPiece(grid, out var first, out var last);
        Assert.True(piece > open * 0.95f, $"{piece} of {open} open cells in one piece");
        var corners = new List<Vector3>();
        // Indices run row by row, so the lowest and highest cell of the piece lie in its first and
        // last row. That makes the path cross the whole depth of the piece.
        var from = grid.CenterOf(first);
        var to = grid.CenterOf(last);
        // The corners leave out the starting point but include the goal, which is why the loop
        // below takes the first leg from the start and the last corner must equal the goal
        // exactly.
        Assert.True(grid.Paths.FindPath(from, to, corners));
        Assert.Equal(to, corners[^1]);
        var length = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            var start = i == 0 ? from : corners[i - 1];
            Assert.True(grid.LineIsOpen(start, corners[i]), $"the leg to {corners[i]} crosses blocked ground");
            length += Vector3.Distance(start, corners[i]);
        }
        // A chain of legs can't be shorter than the straight line between its ends. The 0.01
        // allows for rounding in the sum.
        Assert.True(length >= Vector3.Distance(from, to) - 0.01f);
    }

    /// <summary>The size of the largest four-way joined set of open cells, with its lowest and highest cell.</summary>
    private static int LargestPiece(NavigationGrid grid, out int first, out int last)
    {
        var seen = new bool[grid.CellCount];
        var queue = new Queue<int>();
        var best = 0;
        first = last = -1;
        // Each open cell not seen yet starts a breadth-first fill that takes in everything joined
        // to it, so a piece is measured once however many of its cells are met later as seeds.
        for (var seed = 0; seed < grid.CellCount; seed++)
        {
            if (seen[seed] || !grid.IsOpen(seed)) continue;
            seen[seed] = true;
            queue.Enqueue(seed);
            var (size, low, high) = (0, seed, seed);
            while (queue.TryDequeue(out var cell))
            {
                size++;
                low = Math.Min(low, cell);
                high = Math.Max(high, cell);
                // The index is split into column and row: with a width of 10, cell 23 is x 3, z 2.
                // Diagonal neighbours are left out, so two areas touching only at a corner count
                // as separate pieces.
                var (x, z) = (cell % grid.Width, cell / grid.Width);
                foreach (var (nx, nz) in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
                {
                    // IsOpen must come first and refuse coordinates off the grid. Otherwise x = -1
                    // or x = Width would be turned into the index of a cell in a neighbouring row,
                    // or run outside the array.
                    if (!grid.IsOpen(nx, nz) || seen[nz * grid.Width + nx]) continue;
                    // Cells are marked when queued, not when taken out, so one reached from two
                    // sides is not queued and counted twice.
                    seen[nz * grid.Width + nx] = true;
                    queue.Enqueue(nz * grid.Width + nx);
                }
            }
            // On a tie the piece found first stays. Without any open cell the result is 0 and both
            // ends remain -1.
            if (size <= best) continue;
            (best, first, last) = (size, low, high);
        }
        return best;
    }

    [Fact]
    public void The_variants_of_one_place_share_the_layout_and_differ_in_light()
    {
        var day = SceneManager.LoadSceneAsync("scene_01_daytime", LoadSceneMode.Additive);
        var night = SceneManager.LoadSceneAsync("scene_01_night", LoadSceneMode.Additive);
        // Both loads are queued before the loop runs, and the two scenes then stand side by side,
        // so their settings can be compared directly.
        Loop.RunUntil(() => day.isDone && night.isDone);

        var dayScene = SceneManager.GetSceneByName("scene_01_daytime");
        var nightScene = SceneManager.GetSceneByName("scene_01_night");
        Assert.Equal(dayScene.rootCount, nightScene.rootCount);
        Assert.True(dayScene.renderSettings.sun!.intensity > nightScene.renderSettings.sun!.intensity);
        Assert.NotEqual(dayScene.renderSettings.skyTopColor, nightScene.renderSettings.skyTopColor);
    }
}

/// <summary>Level scenes written by the test into an assets folder of its own.</summary>
[Collection("World")]
public sealed class LevelSceneAssetFaultTests : WorldTest
{
    /// <summary>
    /// Post makes three copies at x 0, 4 and 8, and its lamp material glows once a scene's lights
    /// reach 0.5. The broken-layout test replaces snippets of this text literally, so changes in
    /// spacing or values here must be repeated in its rows.
    /// </summary>
    private const string Layout = """
        {
          "perch": {"position": [0, 10, -20], "lookAt": [0, 0, 0]},
          "materials": {"ground": {"color": "#808080"}, "lamp": {"color": "#202020", "emission": "#FFEEAA", "lightsFrom": 0.5}},
          "objects": [
            {"name": "Street", "shape": "plane", "material": "ground", "position": [0, 0, 0], "size": [40, 1, 40], "layer": "Ground"},
            {"name": "Post", "shape": "box", "material": "lamp", "position": [0, 1, 5], "size": [1, 2, 1], "tag": "Explosive",
             "grid": {"count": [3, 1, 1], "step": [4, 0, 0]}}
          ]
        }
        """;

    private string ScenesFolder => Path.Combine(TempFolder, "Assets", "Resources", "Scenes");

    /// <summary>
    /// Missing folders are created on the way, so a relative name such as "Layouts/street.json"
    /// works in an empty temporary folder.
    /// </summary>
    private void Write(string relative, string text)
    {
        var file = Path.Combine(ScenesFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// The operation is returned even when the load failed, and the caller decides whether an error
    /// is expected.
    /// </summary>
    private AsyncOperation Load(string name)
    {
        var operation = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        Loop.RunUntil(() => operation.isDone);
        return operation;
    }

    [Fact]
    public void A_scene_asset_builds_its_grid_copies_colliders_and_the_lights_its_mood_switches_on()
    {
        Write("Layouts/street.json", Layout);
        // The lights value equals the material's lightsFrom of 0.5, which tests that the threshold
        // itself already counts as on. The noon scene below, with 0, keeps the same lamps dark.
        Write("dusk.json", """{"layout": "street", "lights": 0.5, "fog": {"mode": "Linear", "color": "#112233", "start": 5, "end": 50}}""");
        Write("noon.json", """{"layout": "street", "lights": 0}""");

        Assert.Null(Load("dusk").error);
        Assert.Null(Load("noon").error);

        // The third copy stands at 0 + 2 × 4 = 8, and copies are numbered from 1, hence "Post 3".
        Assert.True(Engine.Physics.Raycast(new Vector3(8, 5, 5), -Vector3.UnitY, out var hit));
        Assert.Equal("Post 3", hit.collider.name);
        Assert.Equal(Tags.Explosive, hit.collider.tag);
        Assert.Equal("lamp", hit.collider.sharedMaterial?.name);
        // At x 2 the ray falls between the posts, which cover -0.5 to 0.5 and 3.5 to 4.5, and
        // meets the street at height 0.
        Assert.True(Engine.Physics.Raycast(new Vector3(2, 5, 5), -Vector3.UnitY, out hit, 10f, LayerMask.GetMask("Ground")));
        Assert.Equal(0f, hit.point.Y, 4);

        var lamps = MeshRenderer.Visible.Where(r => r.drawnMesh.name == "lamp").ToArray();
        // One merged mesh per scene: the three posts share a material and lie close enough
        // together to end up in the same mesh.
        Assert.Equal(2, lamps.Length);
        // Three boxes of 24 vertices, four for each of six faces.
        Assert.Equal(72, lamps[0].drawnMesh.vertexCount);
        Assert.Contains(lamps, r => r.drawnEmission != Color.black && r.gameObject.scene.name == "dusk");
        Assert.Contains(lamps, r => r.drawnEmission == Color.black && r.gameObject.scene.name == "noon");
        Assert.Equal(FogMode.Linear, SceneManager.GetSceneByName("dusk").renderSettings.fogMode);
    }

    [Fact]
    public void Merged_geometry_is_cut_into_squares_of_ground_each_placed_at_its_middle_with_round_shapes_of_the_sides_asked()
    {
        // The posts stand at x 2, 42 and 82, far enough apart to fall into three different
        // squares. The layout has no perch, and the load still succeeds.
        Write("Layouts/avenue.json", """
            {
              "materials": {"lamp": {"color": "#202020"}, "leaves": {"color": "#20A020"}},
              "objects": [
                {"name": "Post", "shape": "box", "material": "lamp", "position": [2, 1, 2], "size": [1, 2, 1], "grid": {"count": [3, 1, 1], "step": [40, 0, 0]}},
                {"name": "Crown", "shape": "sphere", "material": "leaves", "position": [2, 4, 2], "size": [2, 2, 2], "segments": 6}
              ]
            }
            """);
        Write("avenue.json", """{"layout": "avenue"}""");

        Assert.Null(Load("avenue").error);

        var posts = MeshRenderer.Visible.Where(r => r.drawnMesh.name.StartsWith("lamp")).OrderBy(r => r.transform.position.X).ToArray();
        // The centres fit squares 32 wide: 0 to 32, 32 to 64 and 64 to 96, with one post in each.
        Assert.Equal([16f, 48f, 80f], posts.Select(r => r.transform.position.X));
        // Vertices are relative to the middle of the square, so adding the two gives back the
        // post's own place: 16 - 14 = 2, 48 - 6 = 42 and 80 + 2 = 82.
        Assert.Equal([2f, 42f, 82f], posts.Select(r => r.transform.position.X + r.drawnMesh.bounds.center.X));
        var crown = MeshRenderer.Visible.Single(r => r.drawnMesh.name == "leaves");
        // Six sides give three bands from top to bottom, so 4 rows of 7 vertices, 28 in all.
        Assert.Equal((6 / 2 + 1) * (6 + 1), crown.drawnMesh.vertexCount);
    }

    /// <summary>
    /// Tops to stand on lie at 0 for the street, 10 for the tower, and 3.1 and 6.1 for the two
    /// ledges. The awning has no collider and the ramp is tilted, so neither may carry feet
    /// although both have a top surface.
    /// </summary>
    private const string Footing = """
        {
          "perch": {"position": [0, 10, -20], "lookAt": [0, 0, 0]},
          "materials": {"ground": {"color": "#808080"}},
          "objects": [
            {"name": "Street", "shape": "plane", "material": "ground", "position": [0, 0, 0], "size": [40, 1, 40], "layer": "Ground"},
            {"name": "Tower", "shape": "box", "material": "ground", "position": [10, 5, 10], "size": [8, 10, 2], "rotation": [0, 30, 0]},
            {"name": "Ledges", "shape": "box", "material": "ground", "position": [-10, 3, 10], "size": [2, 0.2, 1], "grid": {"count": [1, 2, 1], "step": [0, 3, 0]}},
            {"name": "Awning", "shape": "box", "material": "ground", "position": [-10, 3, -10], "size": [4, 0.2, 2], "collider": "none"},
            {"name": "Ramp", "shape": "box", "material": "ground", "position": [10, 2, -10], "size": [4, 0.2, 4], "rotation": [20, 0, 0]}
          ]
        }
        """;

    /// <summary>
    /// The two rows at x 13 test the tower's turn of 30 degrees. Measured along its own sides, (13,
    /// 8.25) lies about 3.5 and 0.02 from the centre, inside the half sizes 4 and 1, while (13,
    /// 11.75) lies about 3.0 off across the short side. Without the turn both would miss. Height
    /// counts as well: 0.5 above the street, or 4.6 between the ledges, is not carried.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 5f, true)]
    [InlineData(5f, 0.5f, 5f, false)]
    [InlineData(10f, 10f, 10f, true)]
    [InlineData(13f, 10f, 8.25f, true)]
    [InlineData(13f, 10f, 11.75f, false)]
    [InlineData(-10f, 3.1f, 10f, true)]
    [InlineData(-10f, 6.1f, 10.4f, true)]
    [InlineData(-10f, 4.6f, 10f, false)]
    [InlineData(-10f, 3.1f, -10f, false)]
    [InlineData(10f, 2.1f, -10f, false)]
    public void Feet_are_carried_by_the_level_tops_of_solid_boxes_turned_about_the_vertical_only(float x, float y, float z, bool carried)
    {
        Write("Layouts/yard.json", Footing);
        Write("yard.json", """{"layout": "yard"}""");

        // The question is asked before the scene is loaded, so the answer comes from the files and
        // not from colliders in the world.
        Assert.Equal(carried, SceneFooting.Supports(SceneFooting.Of("yard"), new Vector3(x, y, z)));
        // What carries the feet is a collider of the built scene, right under them.
        Assert.Null(Load("yard").error);
        // Points that are not carried get no ray, since one could still hit something solid there,
        // such as the ramp or the street half a metre below.
        if (carried)
        {
            Assert.True(Engine.Physics.Raycast(new Vector3(x, y + 1f, z), -Vector3.UnitY, out var hit, 2f));
            Assert.Equal(y, hit.point.Y, 2);
        }
    }

    /// <summary>
    /// Each row is a complete scene file and a part of the message it must cause. The rows cover
    /// values out of range, names that are not plain or not found, unknown members and text that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"layout": "street", "lights": 2}""", "lights: must lie between 0 and 1")]
    [InlineData("""{"layout": "../secrets"}""", "layout: '../secrets' is not a plain name")]
    [InlineData("""{"layout": "nowhere"}""", "layout: no layout file")]
    [InlineData("""{"layout": "street", "fog": {"mode": "Thick"}}""", "fog.mode: 'Thick' is not")]
    [InlineData("""{"layout": "street", "sky": {"top": "blue"}}""", "sky.top: 'blue' is not a colour")]
    [InlineData("""{"layout": "street", "colour": "#FFFFFF"}""", "Could not find member 'colour'")]
    [InlineData("""{"layout": "street", """, "Unexpected end")]
    public void A_broken_scene_file_is_logged_with_its_path_and_field_and_loads_nothing(string scene, string fault)
    {
        Write("Layouts/street.json", Layout);
        Write("broken.json", scene);

        var operation = Load("broken");

        Assert.NotNull(operation.error);
        Assert.False(SceneManager.GetSceneByName("broken").IsValid());
        // Path and fault must stand in the same log line, so that one message is enough to find
        // the mistake.
        Assert.Contains(Errors, line => line.Contains(Path.Combine(ScenesFolder, "broken.json")) && line.Contains(fault));
    }

    /// <summary>
    /// Each row swaps one snippet of the good layout for a bad one. A snippet that no longer occurs
    /// there would leave the layout intact, and the test would fail because the load succeeds.
    /// Objects are counted from 0, so Post is objects[1].
    /// </summary>
    [Theory]
    [InlineData("\"shape\": \"box\"", "\"shape\": \"pyramid\"", "objects[1].shape: 'pyramid' is not")]
    [InlineData("\"size\": [1, 2, 1]", "\"size\": [1, 2]", "objects[1].size: expected 3 finite numbers")]
    [InlineData("\"size\": [1, 2, 1]", "\"size\": [1, -2, 1]", "objects[1].size: every side must be above 0")]
    [InlineData("\"material\": \"lamp\"", "\"material\": \"neon\"", "objects[1].material: 'neon' is not one of")]
    [InlineData("\"layer\": \"Ground\"", "\"layer\": \"Lava\"", "objects[0].layer: 'Lava' is not a layer")]
    [InlineData("\"count\": [3, 1, 1]", "\"count\": [3, 0, 1]", "objects[1].grid.count: expected 3 whole numbers")]
    [InlineData("\"tag\": \"Explosive\"", "\"tag\": \"Explosive\", \"segments\": 2", "objects[1].segments: must lie between 3 and 32")]
    [InlineData("\"lightsFrom\": 0.5", "\"lightsFrom\": 5", "materials.lamp.lightsFrom: must lie between 0 and 1")]
    [InlineData("\"lookAt\": [0, 0, 0]", "\"lookAt\": [0, 10, -20]", "perch.lookAt: must differ")]
    public void A_broken_layout_is_logged_with_its_path_and_field_and_the_scene_loads_nothing(string good, string bad, string fault)
    {
        Write("Layouts/street.json", Layout.Replace(good, bad));
        Write("street_day.json", """{"layout": "street"}""");

        var operation = Load("street_day");

        Assert.NotNull(operation.error);
        // Nothing half-built may remain: no scene, no visible mesh and no collider where the
        // middle of the street and the first post would be.
        Assert.Equal(0, SceneManager.sceneCount);
        Assert.Empty(MeshRenderer.Visible);
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 5, 5), -Vector3.UnitY));
        // The log names the layout file, where the mistake is, and not the scene file that refers
        // to it.
        Assert.Contains(Errors, line => line.Contains(Path.Combine(ScenesFolder, "Layouts", "street.json")) && line.Contains(fault));
    }

    /// <summary>
    /// Unlike a broken file, which ends in the operation's error, an unknown name throws from the
    /// call itself, before there is an operation to wait for.
    /// </summary>
    [Fact]
    public void A_name_with_neither_registration_nor_asset_is_still_refused()
    {
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("../Config/GameConfig"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("UnknownScene"));
    }
}
