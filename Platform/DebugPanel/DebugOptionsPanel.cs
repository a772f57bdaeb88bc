using Engine;

namespace Platform.DebugPanel;

/// <summary>
/// The debug options panel: options added to it directly and the option containers listed in it,
/// shown by category. It is available once initialised; the host draws it.
/// </summary>
public static class DebugOptionsPanel
{
    private static readonly OptionContainer DirectOptions = new();
    private static readonly List<OptionContainer> ListedContainers = new();

    static DebugOptionsPanel() => Domain.RegisterReset(Reset);

    public static bool IsInitialized { get; private set; }

    /// <summary>Grows on every change of the listed options, so a drawer can rebuild only when needed.</summary>
    public static int Revision { get; private set; }

    /// <summary>Makes the panel available, with the platform's own options.</summary>
    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        AddOption(NetworkOptions.ForceOffline());
    }

    public static void AddOption(DebugOption option) => DirectOptions.Add(option);

    /// <summary>Lists a container; one already listed stays where it is.</summary>
    public static void AddOptionContainer(OptionContainer container)
    {
        if (ListedContainers.Contains(container)) return;
        ListedContainers.Add(container);
        MarkChanged();
    }

    public static void RemoveOptionContainer(OptionContainer container)
    {
        if (ListedContainers.Remove(container)) MarkChanged();
    }

    public static IReadOnlyList<OptionContainer> Containers => ListedContainers;

    /// <summary>The categories in order of first appearance, each with its options sorted and its nested categories.</summary>
    public static IReadOnlyList<OptionCategory> BuildCategories()
    {
        var root = new OptionCategory("", "");
        Collect(root, DirectOptions);
        foreach (var container in ListedContainers) Collect(root, container);
        root.SortOptions();
        return root.Children;
    }

    internal static void MarkChanged() => Revision++;

    private static void Collect(OptionCategory root, OptionContainer container)
    {
        foreach (var option in container.Options)
        {
            var category = root;
            foreach (var part in option.Category.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                category = category.Child(part);
            if (category == root) category = root.Child(OptionContainer.DefaultCategory);
            category.Add(option);
        }
    }

    private static void Reset()
    {
        IsInitialized = false;
        while (DirectOptions.Count > 0) DirectOptions.RemoveAt(DirectOptions.Count - 1);
        ListedContainers.Clear();
        MarkChanged();
    }
}
