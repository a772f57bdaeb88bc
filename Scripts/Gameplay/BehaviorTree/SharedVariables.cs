using Engine;
using Platform.BehaviorTrees;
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
}

public sealed class SharedCustomClass : SharedVariable<SharedPatrolPointList?>
{
    public static implicit operator SharedCustomClass(SharedPatrolPointList value) => new() { Value = value };
}

/// <summary>A path through the scene: its points in order.</summary>
public sealed class SplineContainer : MonoBehaviour
{
    public List<Transform> knots = new();
}

public sealed class SharedSplineContainer : SharedVariable<SplineContainer?>
{
    public static implicit operator SharedSplineContainer(SplineContainer? value) => new() { Value = value };
}
