using Engine;
using Platform.BehaviorTrees;
using TestSupport;
using Task = Platform.BehaviorTrees.Task;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace BehaviorTrees.Tests;

[CollectionDefinition("Trees", DisableParallelization = true)]
public sealed class TreeCollection;

/// <summary>A fresh world in which trees run on their own objects, once a frame; their tasks write what happens to them into one journal.</summary>
[Collection("Trees")]
public abstract class TreeTest : EngineWorldTest
{
    protected List<string> Journal { get; } = [];

    protected static BehaviorTree Run(Task root, bool restartWhenComplete = false)
    {
        var tree = new GameObject("Tree").AddComponent<BehaviorTree>();
        tree.restartWhenComplete = restartWhenComplete;
        tree.SetRoot(root);
        return tree;
    }

    /// <summary>A task answering <paramref name="answers"/> in turn ('S', 'F', 'R'), the last one for ever.</summary>
    protected Step Step(string name, string answers = "S") => new(name, Journal, answers);

    /// <summary>The journal's lines of one kind ("update", "end", ...), by task name.</summary>
    protected string Calls(string kind) => string.Join(" ", Journal.Where(l => l.EndsWith(" " + kind, StringComparison.Ordinal)).Select(l => l.Split(' ')[0]));
}

public sealed class Step(string name, List<string> journal, string answers) : ActionTask
{
    private int _updates;

    public override void OnAwake() => journal.Add(name + " awake");
    public override void OnStart() => journal.Add(name + " start");

    public override TaskStatus OnUpdate()
    {
        journal.Add(name + " update");
        return TreeTestAnswers.Of(answers[Math.Min(_updates++, answers.Length - 1)]);
    }

    public override void OnEnd() => journal.Add(name + " end");
    public override void OnBehaviorComplete() => journal.Add(name + " complete");
    public override void OnTriggerEnter(Collider other) => journal.Add(name + " trigger " + other.name);
}

/// <summary>A condition the test switches.</summary>
public sealed class Flag : Conditional
{
    public bool Holds;
    public int Checks;

    public override TaskStatus OnUpdate()
    {
        Checks++;
        return Holds ? TaskStatus.Success : TaskStatus.Failure;
    }
}

internal static class TreeTestAnswers
{
    public static TaskStatus Of(char answer) => answer switch
    {
        'S' => TaskStatus.Success,
        'F' => TaskStatus.Failure,
        _ => TaskStatus.Running,
    };
}
