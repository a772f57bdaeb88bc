using Engine;
using Platform.BehaviorTrees;
using Platform.Splines;
using Platform.Tweening;

namespace Game;

public sealed class SharedEase : SharedVariable<Ease>
{
    public static implicit operator SharedEase(Ease value) => new() { Value = value };
}

public sealed class SharedFailReason : SharedVariable<GameOverType>
{
    public static implicit operator SharedFailReason(GameOverType value) => new() { Value = value };
}

/// <summary>A waypoint and the extra seconds to wait there.</summary>
public sealed class PatrolPoint
{
    public GameObject? point;
    public float waitTime;
}

public sealed class SharedPatrolPointList : SharedVariable<List<PatrolPoint>>
{
    public SharedPatrolPointList() => Value = new List<PatrolPoint>();
    public static implicit operator SharedPatrolPointList(List<PatrolPoint> value) => new() { Value = value };

    /// <summary>Also takes a route placed in the scene, read into its points.</summary>
    public override void SetValue(object? value)
    {
        if (value is PatrolRoute route) Value = route.ToPatrolPoints();
        else base.SetValue(value);
    }
}

/// <summary>A route placed in a level: its waypoints in order and the seconds to wait at each.</summary>
public sealed class PatrolRoute : MonoBehaviour
{
    public List<GameObject> points = new();
    public List<float> waitTimes = new();

    public List<PatrolPoint> ToPatrolPoints()
    {
        var list = new List<PatrolPoint>(points.Count);
        for (var i = 0; i < points.Count; i++) list.Add(new PatrolPoint { point = points[i], waitTime = i < waitTimes.Count ? waitTimes[i] : 0f });
        return list;
    }
}

/// <summary>A tween a task hands to its tree.</summary>
public sealed class SharedTweener : SharedVariable<Tween?>
{
}

public sealed class SharedCustomClass : SharedVariable<SharedPatrolPointList?>
{
    public static implicit operator SharedCustomClass(SharedPatrolPointList value) => new() { Value = value };
}

public sealed class SharedSplineContainer : SharedVariable<SplineContainer?>
{
    public static implicit operator SharedSplineContainer(SplineContainer? value) => new() { Value = value };
}
