namespace Platform.DebugPanel;

/// <summary>A category as the panel shows it: its options by sort priority, then its nested categories.</summary>
public sealed class OptionCategory
{
    internal OptionCategory(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>The last part of the path ("Pass" of "Cheat/Pass").</summary>
    public string Name { get; }
    public string Path { get; }
    private readonly List<DebugOption> _options = new();
    private readonly List<OptionCategory> _children = new();

    public IReadOnlyList<DebugOption> Options => _options;
    public IReadOnlyList<OptionCategory> Children => _children;

    internal void Add(DebugOption option) => _options.Add(option);

    internal OptionCategory Child(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        var created = new OptionCategory(name, Path.Length == 0 ? name : Path + "/" + name);
        _children.Add(created);
        return created;
    }

    internal void SortOptions()
    {
        // Stable, so options of equal priority keep the order they were added in.
        var sorted = _options.OrderBy(o => o.SortPriority).ToList();
        _options.Clear();
        _options.AddRange(sorted);
        foreach (var child in _children) child.SortOptions();
    }
}
