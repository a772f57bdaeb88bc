using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>Puts a visible object together at run time: one mesh and its materials loaded by asset reference.</summary>
public sealed class CombinedAsset : MonoBehaviour
{
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;

    /// <summary>Loads the mesh, then the materials, and assigns what came back; errors are logged, never thrown.</summary>
    public async Task Initialize(AssetReference? meshReference, IReadOnlyList<AssetReference?> materialReferences)
    {
        try
        {
            var mesh = await LoadMeshAsync(meshReference);
            var materials = await LoadMaterialsAsync(materialReferences);
            if (meshFilter && mesh is not null) meshFilter!.sharedMesh = mesh;
            if (meshRenderer && materials.Count > 0) meshRenderer!.sharedMaterials = materials.ToArray();
            Debug.Log("[CombinedAssetInitializer]::initialized!");
        }
        catch (Exception e)
        {
            Debug.LogError("[CombinedAssetInitializer]::Initialization failed - " + e.Message);
        }
    }

    public async Task<Mesh?> LoadMeshAsync(AssetReference? reference)
    {
        if (reference is null)
        {
            Debug.LogError("[CombinedAssetInitializer]::Mesh reference is null.");
            return null;
        }
        return await reference.LoadAssetAsync<Mesh>().Task;
    }

    public async Task<List<Material>> LoadMaterialsAsync(IReadOnlyList<AssetReference?> references)
    {
        var loaded = new List<Material>();
        foreach (var reference in references)
        {
            if (reference is null) continue;
            if (await reference.LoadAssetAsync<Material>().Task is { } material) loaded.Add(material);
        }
        return loaded;
    }
}
