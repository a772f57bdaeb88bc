using Engine;
using TestSupport;

namespace Engine.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test, with the probe journal emptied and an empty assets folder.</summary>
[Collection("World")]
public abstract class WorldTest : EngineWorldTest
{
    protected WorldTest()
    {
        Probe.Journal.Clear();
    }

    /// <summary>Points the folders and the log at this test and makes a new loop; call again after a mid-test <see cref="Domain.Reset"/>.</summary>
    protected EngineLoop FreshWorldParts()
    {
        AttachToWorld();
        return Loop;
    }

    protected override void PrepareRun() => UseEmptyAssets();
}

/// <summary>Writes every lifecycle call as "name.Call" into a shared journal.</summary>
public class Probe : MonoBehaviour
{
    public static readonly List<string> Journal = new();

    private void Note(string call) => Journal.Add($"{name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>The journal since the last call, then emptied.</summary>
    public static string[] Take()
    {
        var lines = Journal.ToArray();
        Journal.Clear();
        return lines;
    }
}

/// <summary>A behaviour with no calls of its own, to host routines and tasks.</summary>
public sealed class Host : MonoBehaviour;
