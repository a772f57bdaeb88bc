namespace Game.UI;

/// <summary>
/// The controller types that can be mounted by their full type name, for screens that read which
/// controller to create from their configuration. Types are metadata, so registrations outlive domain resets.
/// </summary>
public static class MountableControllers
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);

    public static void Register(Type type)
    {
        lock (Gate) ByName[type.FullName ?? type.Name] = type;
    }

    public static Type? Find(string fullName)
    {
        lock (Gate) return ByName.GetValueOrDefault(fullName);
    }
}
