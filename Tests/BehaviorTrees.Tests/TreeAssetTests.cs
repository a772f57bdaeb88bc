/*
 * Checks how JSON tree assets become running trees, and how faulty ones are reported. A test
 * registers the JSON under a name, and Load then creates a BehaviorTree with that name, which
 * looks the asset up when its object is activated. A good asset gives tasks whose inputs can be
 * checked; a bad or missing one leaves Root null and adds a line to Errors. Defaulted is a task
 * made for these tests, with inputs that show which step wrote them last.
 */
using Engine;
using Platform.BehaviorTrees;

namespace BehaviorTrees.Tests;

/// <summary>Trees read from their JSON assets: inputs reset to their defaults first, variables shared by name, faulty assets refused with their field.</summary>
public sealed class TreeAssetTests : TreeTest
{
    /// <summary>
    /// Assets refer to tasks by name, so Defaulted has to be registered before a tree that uses it
    /// is loaded.
    /// </summary>
    protected override void PrepareRun() => TreeAssets.RegisterTask<Defaulted>(nameof(Defaulted));

    private static BehaviorTree Load(string name, IReadOnlyDictionary<string, object?>? values = null)
    {
        var holder = new GameObject("Character");
        // The object stays inactive while the name and values are set, so the tree does not wake
        // without them.
        holder.SetActive(false);
        var tree = holder.AddComponent<BehaviorTree>();
        tree.treeName = name;
        if (values is not null) tree.variableValues = values;
        holder.SetActive(true);
        return tree;
    }

    [Fact]
    public void A_tree_asset_resets_inputs_to_defaults_and_shares_its_variables_by_name()
    {
        TreeAssets.Register("Guard", """
            { "variables": { "Delay": { "type": "Float", "value": 0.5 }, "Mood": { "type": "String", "value": "calm" } },
              "root": { "task": "Sequence", "children": [
                { "task": "Wait", "waitTime": { "var": "Delay" } },
                { "task": "Defaulted", "label": { "var": "Mood" } },
                { "task": "Wait", "waitTime": { "var": "Delay" } } ] } }
            """);

        // Replaces the asset's own value of 0.5 for Delay.
        var tree = Load("Guard", new Dictionary<string, object?> { ["Delay"] = 2f });

        var waits = tree.Tasks.OfType<Wait>().ToArray();
        var delay = tree.GetVariable("Delay");
        // Both waits must hold the very same variable object, not equal copies, so that a change
        // to Delay reaches both.
        Assert.Same(delay, waits[0].waitTime);
        Assert.Same(delay, waits[1].waitTime);
        Assert.Equal(2f, waits[0].waitTime.Value);
        var defaulted = tree.FindTask<Defaulted>()!;
        // The asset leaves amount out, so the reset's 3 stands in place of the constructor's 7.
        // The label goes from built to reset to calm, which shows that the asset's inputs are
        // applied after the reset.
        Assert.Equal(3f, defaulted.amount.Value);
        Assert.Equal("calm", defaulted.label.Value);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Messages give the path from the top of the JSON down to the fault, with child positions
    /// counted from zero, as in root.children[0].task. The last row is cut off in the middle, so it
    /// has no field to name and only the parse failure is reported.
    /// </summary>
    [Theory]
    [InlineData("""{ "root": { "task": "Sequence", "children": [ { "task": "Jump" } ] } }""", "field 'root.children[0].task' names 'Jump', which is no task")]
    [InlineData("""{ "root": { "task": "Wait", "waitTime": "long" } }""", "field 'root.waitTime' must be a number")]
    [InlineData("""{ "root": { "task": "Wait", "speed": 2 } }""", "field 'root.speed' is no input of Wait")]
    [InlineData("""{ "root": { "task": "Sequence", "abortType": "Sideways" } }""", "field 'root.abortType' must be one of None, Self, LowerPriority, Both")]
    [InlineData("""{ "root": { "task": "Repeater", "count": 1.5 } }""", "field 'root.count' must be a whole number")]
    [InlineData("""{ "root": { "task": "Wait", "waitTime": { "var": "Delay" } } }""", "field 'root.waitTime' names variable 'Delay', which the tree lacks")]
    [InlineData("""{ "variables": { "Delay": { "type": "String" } }, "root": { "task": "Wait", "waitTime": { "var": "Delay" } } }""", "field 'root.waitTime': variable 'Delay' has another type")]
    [InlineData("""{ "variables": { "Delay": { "type": "Colour" } }, "root": { "task": "Idle" } }""", "variable 'Delay' names no known type")]
    [InlineData("""{ "variables": { "Delay": { "type": "Float", "value": true } }, "root": { "task": "Idle" } }""", "field 'variables.Delay' must be a number")]
    [InlineData("""{ "root": { "task": "Defaulted", "target": { "name": "Door" } } }""", "field 'root.target' must be left empty; scene references come from the scene")]
    [InlineData("""{ "tasks": [] }""", "field 'root' is missing")]
    [InlineData("""{ "root": { "task": "Sequence", "children": [ 3 ] } }""", "field 'root.children[0]' must be a task")]
    [InlineData("""{ "root": { "task": """, "is not valid JSON")]
    public void A_faulty_tree_asset_is_refused_with_its_path_and_field(string json, string message)
    {
        TreeAssets.Register("Broken", json);

        var tree = Load("Broken");
        // Running on after the refusal shows that the fault is reported once, not again each
        // frame.
        RunFrames(2);

        Assert.Null(tree.Root);
        Assert.Equal(Platform.BehaviorTrees.TaskStatus.Inactive, tree.Status);
        var error = Assert.Single(Errors);
        // The line must open with the asset's path; the reason may stand anywhere after it.
        Assert.StartsWith("TreeAssets: Trees/Broken", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_tree_asset_is_named_and_gives_no_tree()
    {
        var tree = Load("Nowhere");
        Assert.Null(tree.Root);
        Assert.Contains("TreeAssets: no tree asset at Trees/Nowhere", Errors);
    }

    /// <summary>Its constructor's values differ from the defaults its reset writes.</summary>
    public sealed class Defaulted : ActionTask
    {
        public SharedFloat amount = 7f;
        public SharedString label = "built";
        /// <summary>
        /// Left out of the Guard asset, which loads without errors; the row that gives it a value
        /// is refused, because an asset cannot point into a scene.
        /// </summary>
        public SharedGameObject target = new();

        public override void OnReset()
        {
            amount = 3f;
            label = "reset";
        }
    }
}
