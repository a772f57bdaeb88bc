/*
 * Turns a checked SceneAsset into game objects. Build applies the settings and creates the sun
 * first, then the optional perch camera, the visible meshes, the colliders and the optional
 * walkable ground. Meshes and colliders are built separately: copies are merged into few meshes
 * for drawing, while each solid copy gets its own collider object. Both take their placements from
 * Copies, which keeps what is seen and what is hit aligned.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds a checked level scene: its light and weather, the perch camera, merged meshes per material and square of ground
/// (split at the 16-bit vertex limit) and a collider object per solid copy.
/// </summary>
internal static class SceneAssetBuilder
{
    private const float PlaneColliderDepth = 0.2f;

    public static void Build(SceneAsset asset, Scene scene)
    {
        scene.renderSettings = asset.Settings;
        var sun = new GameObject("Sun");
        // A look rotation needs an up vector that is not parallel to the direction. With the sun
        // straight overhead the direction is (0, -1, 0), so Z replaces Y as up.
        sun.transform.rotation = MathX.LookRotation(asset.SunDirection, MathF.Abs(asset.SunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = asset.SunColor;
        light.intensity = asset.SunIntensity;
        asset.Settings.sun = light;

        if (asset.Perch is { } perch) AddCamera(perch, asset.Settings);
        BuildGeometry(asset);
        BuildColliders(asset);
        if (asset.Walkable is { } walkable) AddWalkableGround(walkable.cell, walkable.areas);
    }

    private static void AddWalkableGround(float cell, List<WalkableRect> areas)
    {
        var ground = new GameObject("Walkable Ground").AddComponent<WalkableGround>();
        ground.cellSize = cell;
        ground.areas.AddRange(areas);
    }

    private static void AddCamera(ScenePerch perch, RenderSettings settings)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.position = perch.Position;
        go.transform.LookAt(perch.LookAt);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = perch.FieldOfView;
        // Nothing is seen closer than the perch's own ledge; a far near plane keeps the ground markings steady.
        camera.nearClipPlane = 0.5f;
        // Without a sky the background takes the fog colour, whether or not fog is on.
        camera.backgroundColor = settings.sky ? settings.skyHorizonColor : settings.fogColor;
    }

    // Merged meshes are cut into squares of the ground this wide, so the host can skip what is out of view and draw
    // near to far. Each piece sits at its square's middle: pieces of one square are equally near and keep their order.
    internal const float ChunkSize = 32f;

    private static void BuildGeometry(SceneAsset asset)
    {
        var root = new GameObject("Static Geometry");
        // One open builder per material and ground square; the square's x and z are whole-number
        // indices, not positions.
        var builders = new Dictionary<(int material, int x, int z), MeshBuilder>();
        // Counts the pieces emitted so far per material, across all squares, so that each piece
        // gets its own number in its name.
        var chunks = new int[asset.Materials.Length];
        foreach (var spec in asset.Objects)
        {
            // The vertex count depends only on shape and segments, so one figure serves all copies
            // of the object.
            var perCopy = MeshBuilder.VerticesOf(Primitive(spec.Shape), spec.Segments);
            foreach (var placement in Copies(spec))
            {
                var at = placement.Translation;
                // Floor, not a plain cast, keeps squares equally wide around zero: X = -5 gives -5
                // / 32 = -0.16 and square -1, where a cast would give 0 and merge it with X = 5. A
                // copy belongs wholly to the square of its origin, even if it reaches over the
                // edge.
                var key = (spec.Material, (int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Z / ChunkSize));
                if (!builders.TryGetValue(key, out var builder)) builders[key] = builder = new MeshBuilder();
                // The test comes before the copy is added, so a copy is not split between meshes.
                // A full builder is emitted, cleared and used on for the same square.
                if (builder.vertexCount + perCopy > Mesh.MaxVertices)
                {
                    Emit(root, asset.Materials[spec.Material], builder, chunks[spec.Material]++, Middle(key));
                    builder.Clear();
                }
                // Vertices are stored relative to the square's middle, and Emit puts the object at
                // that middle, so the two shifts cancel out. Changing one without the other would
                // move the geometry.
                Add(builder, spec, placement * Matrix4x4.CreateTranslation(-Middle(key)));
            }
        }
        // Emits what is left in each builder once all objects are placed; without this pass,
        // squares that never filled up would be missing.
        foreach (var (key, builder) in builders)
            if (builder.vertexCount > 0) Emit(root, asset.Materials[key.material], builder, chunks[key.material]++, Middle(key));
    }

    /// <summary>
    /// Square 0 spans 0 to 32 with its middle at 16, square -1 has it at -16. The height stays 0.
    /// </summary>
    private static Vector3 Middle((int material, int x, int z) chunk) => new((chunk.x + 0.5f) * ChunkSize, 0f, (chunk.z + 0.5f) * ChunkSize);

    private static void Emit(GameObject root, Material material, MeshBuilder builder, int chunk, Vector3 position)
    {
        // The first piece of a material keeps the bare name; the next is numbered 2.
        var go = new GameObject(chunk == 0 ? material.name : $"{material.name} {chunk + 1}");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh(go.name);
        go.AddComponent<MeshRenderer>().sharedMaterials = [material];
    }

    /// <summary>
    /// The scale stands on the left because System.Numerics applies the left matrix first: the
    /// shape is sized in its own axes, then rotated and moved. The other order would skew rotated
    /// shapes.
    /// </summary>
    private static void Add(MeshBuilder builder, in SceneObjectSpec spec, Matrix4x4 placement)
    {
        var size = spec.Size;
        switch (spec.Shape)
        {
            case SceneShape.Box: builder.AddBox(Matrix4x4.CreateScale(size) * placement); break;
            case SceneShape.Wedge: builder.AddWedge(Matrix4x4.CreateScale(size) * placement); break;
            case SceneShape.Cylinder: builder.AddCylinder(Matrix4x4.CreateScale(size) * placement, spec.Segments); break;
            case SceneShape.Cone: builder.AddCylinder(Matrix4x4.CreateScale(size) * placement, spec.Segments, 0f); break;
            case SceneShape.Sphere: builder.AddSphere(Matrix4x4.CreateScale(size) * placement, spec.Segments); break;
            // Flat shapes ignore the size along their normal and keep a scale of 1 there: Y for a
            // plane, Z for a quad.
            case SceneShape.Plane: builder.AddPlane(Matrix4x4.CreateScale(size.X, 1f, size.Z) * placement); break;
            case SceneShape.Quad: builder.AddQuad(Matrix4x4.CreateScale(size.X, size.Y, 1f) * placement); break;
        }
    }

    /// <summary>
    /// Serves only the vertex count for the limit test; the wedge is counted as a cube.
    /// </summary>
    private static PrimitiveType Primitive(SceneShape shape) => shape switch
    {
        SceneShape.Sphere => PrimitiveType.Sphere,
        SceneShape.Cylinder or SceneShape.Cone => PrimitiveType.Cylinder,
        SceneShape.Plane or SceneShape.Quad => PrimitiveType.Plane,
        _ => PrimitiveType.Cube,
    };

    /// <summary>Rotation then translation of every copy of a grid, in its own axes from the first copy.</summary>
    internal static IEnumerable<Matrix4x4> Copies(SceneObjectSpec spec)
    {
        var rotation = Matrix4x4.CreateFromQuaternion(spec.Rotation);
        for (var z = 0; z < spec.Count.z; z++)
            for (var y = 0; y < spec.Count.y; y++)
                for (var x = 0; x < spec.Count.x; x++)
                {
                    // The step is turned by the object's rotation, so a grid runs along the
                    // object's own axes. With a step of 2 in X, the copy x = 2 lies 4 units along
                    // its turned X axis.
                    var offset = Vector3.Transform(new Vector3(x * spec.Step.X, y * spec.Step.Y, z * spec.Step.Z), spec.Rotation);
                    yield return rotation * Matrix4x4.CreateTranslation(spec.Position + offset);
                }
    }

    private static void BuildColliders(SceneAsset asset)
    {
        var root = new GameObject("Colliders");
        foreach (var spec in asset.Objects)
        {
            if (spec.Collider == SceneColliderShape.None) continue;
            var index = 0;
            foreach (var placement in Copies(spec))
            {
                // A single object keeps its name; grid copies are numbered from 1, with x running
                // fastest, then y, then z.
                var go = new GameObject(spec.Count == (1, 1, 1) ? spec.Name : $"{spec.Name} {++index}")
                {
                    tag = spec.Tag,
                    layer = spec.Layer,
                };
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = placement.Translation;
                go.transform.localRotation = spec.Rotation;
                var collider = AddCollider(go, spec);
                collider.sharedMaterial = asset.Materials[spec.Material];
                // Scene colliders are placed here once and never moved: queries find them through the tree.
                collider.IsStatic = true;
            }
        }
    }

    private static Collider AddCollider(GameObject go, in SceneObjectSpec spec)
    {
        var size = spec.Size;
        switch (spec.Collider)
        {
            case SceneColliderShape.Sphere:
                var sphere = go.AddComponent<SphereCollider>();
                // A sphere has one radius, so the largest side decides: size (2, 4, 3) gives 2.
                sphere.radius = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f;
                return sphere;
            case SceneColliderShape.Capsule:
                var capsule = go.AddComponent<CapsuleCollider>();
                // The capsule stands along Y with the full height; the wider of X and Z sets its
                // radius.
                capsule.radius = MathF.Max(size.X, size.Z) * 0.5f;
                capsule.height = size.Y;
                return capsule;
            default:
                var box = go.AddComponent<BoxCollider>();
                if (spec.Shape is SceneShape.Plane or SceneShape.Quad)
                {
                    // A flat shape gets a thin slab behind its face, so its surface is where the ray stops.
                    var flat = spec.Shape == SceneShape.Plane;
                    // Shifting the slab by half its depth puts one side exactly on the visible
                    // face: a plane's slab spans Y from -0.2 to 0, a quad's spans Z from 0 to 0.2.
                    box.size = flat ? new Vector3(size.X, PlaneColliderDepth, size.Z) : new Vector3(size.X, size.Y, PlaneColliderDepth);
                    box.center = flat ? new Vector3(0, -PlaneColliderDepth / 2f, 0) : new Vector3(0, 0, PlaneColliderDepth / 2f);
                }
                else box.size = size;
                return box;
        }
    }
}
