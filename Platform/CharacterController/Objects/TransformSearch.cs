using Engine;

namespace Platform.CharacterController;

public static class TransformSearch
{
    /// <summary>The first transform of that name at or below this one, depth first.</summary>
    public static Transform? FindDeep(this Transform root, string name)
    {
        if (root.name == name) return root;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).FindDeep(name) is { } found) return found;
        return null;
    }
}
