namespace Engine;

/// <summary>
/// Attached to a state, it hears the animator enter the state, play it each update and leave it. The calls
/// come from the animator's update, or from <see cref="Animator.Play"/> when it switches the state. Each
/// animator has its own instances, so per-animator fields are safe.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
