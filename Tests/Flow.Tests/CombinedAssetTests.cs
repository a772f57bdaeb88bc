/*
 * Runs CombinedAsset.Initialize against registered in-memory assets and checks what ends up on the
 * mesh filter and renderer, and what is logged. NewAsset registers the keys and builds the object,
 * Await drives the loop until the load task completes, and the test then compares names.
 */
using Engine;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

public sealed class CombinedAssetTests : FlowWorld
{
    private static readonly Material Red = new() { name = "red", color = Color.red };
    private static readonly Material Blue = new() { name = "blue", color = Color.blue };
    private static readonly Mesh Sphere = new() { name = "ball", primitive = PrimitiveType.Sphere };

    /// <summary>
    /// The key "missing" is left unregistered, so loading it yields nothing. The existing materials
    /// show whether the renderer was overwritten.
    /// </summary>
    private (CombinedAsset asset, MeshFilter filter, MeshRenderer renderer) NewAsset(Material[] existing)
    {
        Addressables.Register("mesh/ball", () => Sphere);
        Addressables.Register("mat/red", () => Red);
        Addressables.Register("mat/blue", () => Blue);
        var go = new GameObject("Combined");
        var filter = go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = existing;
        var asset = go.AddComponent<CombinedAsset>();
        asset.meshFilter = filter;
        asset.meshRenderer = renderer;
        return (asset, filter, renderer);
    }

    /// <summary>
    /// The load advances with the loop, so frames are run until the task completes; the test fails
    /// after 2 seconds of loop time.
    /// </summary>
    private void Await(Task task) => Assert.True(Loop.RunUntil(() => task.IsCompleted, 2f));

    /// <summary>
    /// Blue, missing, red gives blue, red: failed loads are dropped and order is kept. An empty
    /// list leaves "old" in place, and a mesh that fails to load does not stop the materials.
    /// </summary>
    [Theory]
    [InlineData("mesh/ball", new[] { "mat/blue", "missing", "mat/red" }, "ball", new[] { "blue", "red" })]
    [InlineData("mesh/ball", new string[0], "ball", new[] { "old" })]
    [InlineData("missing", new[] { "mat/red" }, null, new[] { "red" })]
    [InlineData(null, new[] { "mat/red" }, null, new[] { "red" })]
    public void Loads_the_mesh_and_materials_and_assigns_what_came_back(string? meshKey, string[] materialKeys, string? expectedMesh, string[] expectedMaterials)
    {
        var (asset, filter, renderer) = NewAsset([new Material { name = "old" }]);
        var references = materialKeys.Select(key => (AssetReference?)new AssetReference(key)).ToList();

        var task = asset.Initialize(meshKey is null ? null : new AssetReference(meshKey), references);
        Await(task);

        Assert.Equal(expectedMesh, filter.sharedMesh?.name);
        Assert.Equal(expectedMaterials, renderer.sharedMaterials.Select(m => m.name));
        // TakeLines empties the log, so both checks share one copy.
        var lines = TakeLines().Select(l => l.line).ToArray();
        Assert.Contains("[CombinedAssetInitializer]::initialized!", lines);
        // The null message must appear for a null reference and must not for a key that merely
        // fails to load.
        Assert.Equal(meshKey is null, lines.Contains("[CombinedAssetInitializer]::Mesh reference is null."));
    }
}
