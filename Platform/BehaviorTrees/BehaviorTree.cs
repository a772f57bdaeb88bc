using Engine;

namespace Platform.BehaviorTrees;

/// <summary>
/// Runs one tree on its object: built from its asset when the object wakes, ticked once per frame, its
/// variables shared by name, trigger entries handed to the running tasks.
/// </summary>
public sealed class BehaviorTree : MonoBehaviour
{
    private readonly Dictionary<string, SharedVariable> _variables = new(StringComparer.Ordinal);
    private readonly List<Task> _tasks = new();
    private Task? _root;
    private bool _complete;

    /// <summary>The tree asset's name under "Trees/".</summary>
    public string treeName = "";

    /// <summary>Values the character's template gives the tree's variables, by name.</summary>
    public IReadOnlyDictionary<string, object?> variableValues = new Dictionary<string, object?>();

    /// <summary>Scene objects the character's template gives the tree's variables: names and objects side by side (kept in step when the template is copied).</summary>
    public List<string> sceneVariableNames = new();
    public List<EngineObject?> sceneVariableObjects = new();

    public bool restartWhenComplete;

    public Task? Root => _root;

    public TaskStatus Status => _root?.Status ?? TaskStatus.Inactive;

    public SharedVariable? GetVariable(string name) => _variables.TryGetValue(name, out var variable) ? variable : null;

    public void SetVariable(string name, SharedVariable variable)
    {
        variable.Name = name;
        _variables[name] = variable;
    }

    public void SetVariableValue(string name, object? value) => GetVariable(name)?.SetValue(value);

    /// <summary>Every task of the tree, parents before their children.</summary>
    public IReadOnlyList<Task> Tasks => _tasks;

    public T? FindTask<T>() where T : Task
    {
        foreach (var task in _tasks)
            if (task is T found) return found;
        return null;
    }

    /// <summary>Replaces the tree by one built in code (tests, tools); its tasks wake at once.</summary>
    public void SetRoot(Task root)
    {
        _root = root;
        _complete = false;
        _tasks.Clear();
        root.Visit(_tasks.Add);
        foreach (var task in _tasks) task.Owner = this;
        foreach (var task in _tasks) task.OnAwake();
    }

    protected override void Awake()
    {
        if (treeName.Length == 0) return;
        if (TreeAssets.Build(treeName, this) is not { } root) return;
        foreach (var (name, value) in variableValues) SetVariableValue(name, value);
        for (var i = 0; i < sceneVariableNames.Count && i < sceneVariableObjects.Count; i++) SetVariableValue(sceneVariableNames[i], sceneVariableObjects[i]);
        SetRoot(root);
    }

    protected override void Update()
    {
        if (_root is null || _complete) return;
        if (_root.Tick() == TaskStatus.Running) return;
        foreach (var task in _tasks) task.OnBehaviorComplete();
        _complete = !restartWhenComplete;
    }

    // A disabled tree stops its running tasks, so their tweens and waits end with it; enabled again, it starts over.
    protected override void OnDisable() => _root?.Abort();

    protected override void OnTriggerEnter(Collider other) => _root?.ForwardTrigger(other);

    protected override void OnDestroy()
    {
        if (_root is null) return;
        _root.Abort();
        if (!_complete)
            foreach (var task in _tasks) task.OnBehaviorComplete();
        _complete = true;
    }
}
