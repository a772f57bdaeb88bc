using System.Numerics;
using Platform.BehaviorTrees;

namespace Platform.Navigation;

/// <summary>
/// The movement add-on's base of tasks that walk with the object's navigation agent: it sets the agent's
/// speeds when the task starts, decides arrival, and stops the agent when the task ends.
/// </summary>
public abstract class NavMeshMovement : ActionTask
{
    public SharedFloat m_Speed = 10f;
    public SharedFloat m_AngularSpeed = 120f;
    /// <summary>Metres from the destination that count as arrived.</summary>
    public SharedFloat m_ArriveDistance = 0.2f;
    public SharedBool m_StopOnTaskEnd = true;
    public SharedBool m_UpdateRotation = true;

    protected NavMeshAgent? Agent { get; private set; }

    public override void OnAwake() => Agent = gameObject.GetComponent<NavMeshAgent>();

    public override void OnStart()
    {
        if (Agent is not { } agent) return;
        agent.speed = m_Speed.Value;
        agent.angularSpeed = m_AngularSpeed.Value;
        agent.updateRotation = m_UpdateRotation.Value;
        agent.isStopped = false;
    }

    /// <summary>Sends the agent on its way; false without an agent or a path.</summary>
    protected bool SetDestination(Vector3 destination)
    {
        if (Agent is not { enabled: true } agent) return false;
        agent.isStopped = false;
        return agent.SetDestination(destination);
    }

    protected bool HasArrived()
    {
        if (Agent is not { } agent || agent.pathPending) return false;
        return !agent.hasPath || agent.remainingDistance <= m_ArriveDistance.Value;
    }

    protected Vector3 Velocity => Agent?.velocity ?? Vector3.Zero;

    protected void Stop()
    {
        if (Agent is not { } agent) return;
        agent.isStopped = true;
        agent.ResetPath();
    }

    public override void OnEnd()
    {
        if (m_StopOnTaskEnd.Value) Stop();
        else if (Agent is { } agent) agent.isStopped = true;
    }

    public override void OnBehaviorComplete() => Stop();

    public override void OnReset()
    {
        m_Speed = 10f;
        m_AngularSpeed = 120f;
        m_ArriveDistance = 0.2f;
        m_StopOnTaskEnd = true;
        m_UpdateRotation = true;
    }
}
