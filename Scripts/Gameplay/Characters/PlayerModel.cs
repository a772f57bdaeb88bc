using Engine;

namespace Game;

/// <summary>
/// The sniper's own body: the drawn person of the characters in a dark field jacket and gloves, whose
/// materials name the body part they cover; it is hidden in first person and shows whole in third person.
/// </summary>
public static class PlayerModel
{
    private static readonly Color Jacket = new(0.22f, 0.26f, 0.18f);
    private static readonly Color Trousers = new(0.16f, 0.17f, 0.15f);
    private static readonly Color Skin = new(0.85f, 0.68f, 0.54f);
    private static readonly Color Gloves = new(0.08f, 0.08f, 0.09f);
    private static readonly CharacterLook Look = new(CharacterKind.Civilian, Jacket, Trousers, Skin, null, null, CarriedWeapon.None);

    /// <summary>Nothing of a surface with this material is drawn.</summary>
    public static Material Invisible() => new() { name = "Invisible", color = new Color(0f, 0f, 0f, 0f) };

    /// <summary>Builds the body on the player, posed like the other characters and bound to the camera's perspective.</summary>
    public static FPSMaterialController Build(GameObject player)
    {
        var parts = CharacterFactory.BuildParts(player, Look);
        var poser = player.AddComponent<CharacterPoser>();
        poser.parts = parts;
        var materials = new[]
        {
            new Material { name = "Sniper head", color = Skin },
            new Material { name = "Sniper body", color = Jacket },
            new Material { name = "Sniper arm", color = Jacket },
            new Material { name = "Sniper arm glove", color = Gloves },
            new Material { name = "Sniper leg", color = Trousers },
        };
        var controller = parts[0].parent!.gameObject.AddComponent<FPSMaterialController>();
        controller.invisibleMaterial = Invisible();
        // The eyes sit just above the chest and the scope often looks steeply down: in first person nothing of
        // the sniper may cover the view.
        controller.hideInFirstPerson = [BodyPart.Head, BodyPart.Arms, BodyPart.Body, BodyPart.Legs];
        for (var i = 0; i < parts.Length; i++)
        {
            var material = materials[MaterialOf(i)];
            foreach (var renderer in parts[i].GetComponentsInChildren<MeshRenderer>(true))
            {
                renderer.sharedMaterials = [material];
                controller.renderers.Add(new RendererEntry(renderer));
            }
        }
        if (PlayerCamera.Of(player) is { } camera) camera.PerspectiveChanged += controller.OnPerspectiveChanged;
        return controller;
    }

    // Skeleton part order: head, torso, upper and lower arm left and right, then the legs.
    private static int MaterialOf(int part) => part switch
    {
        0 => 0,
        1 => 1,
        2 or 4 => 2,
        3 or 5 => 3,
        _ => 4,
    };
}
