using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>The part of a body a material covers.</summary>
public enum BodyPart
{
    Body = 0,
    Head = 1,
    Arms = 2,
    Legs = 3,
    FirstPersonArms = 4,
}

/// <summary>One material slot of a renderer and the body part it covers.</summary>
public readonly record struct FPSMaterialEntry(Material material, BodyPart bodyPart)
{
    /// <summary>The slot of a material, its body part read from the material's name.</summary>
    public FPSMaterialEntry(Material material) : this(material, GuessBodyPart(material.name)) { }

    /// <summary>The body part a material's name tells, by the lower-case word after a space; anything else is the body.</summary>
    public static BodyPart GuessBodyPart(string name)
    {
        if (name.Contains(" arm", StringComparison.Ordinal)) return BodyPart.Arms;
        if (name.Contains(" head", StringComparison.Ordinal)) return BodyPart.Head;
        if (name.Contains(" leg", StringComparison.Ordinal)) return BodyPart.Legs;
        return BodyPart.Body;
    }
}

/// <summary>A renderer of the model with one entry per material slot.</summary>
public sealed class RendererEntry
{
    public MeshRenderer renderer;
    public List<FPSMaterialEntry> materialEntries = new();

    public RendererEntry(MeshRenderer renderer)
    {
        this.renderer = renderer;
        foreach (var material in renderer.sharedMaterials) materialEntries.Add(new FPSMaterialEntry(material));
    }
}

/// <summary>A renderer's two material lists: its own, and the same with the hidden slots made invisible.</summary>
public sealed class RendererMaterialData
{
    public readonly MeshRenderer _renderer;
    public readonly List<Material> _allMaterials = new();
    public readonly Material[] _thirdPersonMaterials;
    public readonly Material[] _firstPersonMaterials;

    public RendererMaterialData(MeshRenderer renderer, Material invisibleMaterial, IReadOnlyList<int> hideInFirstPerson)
    {
        _renderer = renderer;
        _thirdPersonMaterials = renderer.sharedMaterials;
        _firstPersonMaterials = (Material[])_thirdPersonMaterials.Clone();
        foreach (var index in hideInFirstPerson)
            if (index >= 0 && index < _firstPersonMaterials.Length) _firstPersonMaterials[index] = invisibleMaterial;
        Debug.Log($"RendererMaterialData {renderer.gameObject.name}: third person [{Names(_thirdPersonMaterials)}], first person [{Names(_firstPersonMaterials)}]");
    }

    public void SetFirstPersonMaterials(bool firstPerson) => _renderer.sharedMaterials = firstPerson ? _firstPersonMaterials : _thirdPersonMaterials;

    private static string Names(Material[] materials) => string.Join(", ", Array.ConvertAll(materials, static m => m.name));
}

/// <summary>
/// Hides body parts of a character model in first person (by default the head and the arms, which would sit
/// around the camera) by giving their material slots an invisible material, and gives them back in third person.
/// </summary>
public sealed class FPSMaterialController : MonoBehaviour
{
    public List<GameObject> ignoreRenderersOn = new();
    public List<RendererEntry> renderers = new();
    public List<BodyPart> hideInFirstPerson = [BodyPart.Head, BodyPart.Arms];
    public List<BodyPart> hideInThirdPerson = [BodyPart.FirstPersonArms];
    public Material? invisibleMaterial;
    private readonly List<RendererMaterialData> _materialData = new();

    public IReadOnlyList<RendererMaterialData> MaterialData => _materialData;

    protected override void Awake() => BuildMaterialData();

    public void BuildMaterialData()
    {
        _materialData.Clear();
        if (invisibleMaterial is null)
        {
            Debug.LogWarning($"FPSMaterialController on {gameObject.name} has no invisible material; nothing is hidden in first person.");
            return;
        }
        var hidden = new List<int>();
        foreach (var entry in renderers)
        {
            hidden.Clear();
            for (var i = 0; i < entry.materialEntries.Count; i++)
                if (hideInFirstPerson.Contains(entry.materialEntries[i].bodyPart)) hidden.Add(i);
            if (hidden.Count > 0) _materialData.Add(new RendererMaterialData(entry.renderer, invisibleMaterial, hidden));
        }
    }

    /// <summary>The character's perspective changed: each renderer takes the list of the view type's perspective.</summary>
    public void OnPerspectiveChanged(ViewType movementType, bool firstPerson)
    {
        Debug.Log("Perspective changed to " + (firstPerson ? "first person" : "third person"));
        var first = movementType.FirstPersonPerspective;
        foreach (var data in _materialData) data.SetFirstPersonMaterials(first);
    }
}
