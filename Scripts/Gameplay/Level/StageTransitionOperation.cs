using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>One step of a stage's transition, awaited before the next.</summary>
public abstract class StageTransitionOperation : MonoBehaviour
{
    public abstract Task StartOperation();
}

/// <summary>Walks (or runs) the player to this step's position.</summary>
public sealed class MoveOperation : StageTransitionOperation
{
    public bool run;

    public override async Task StartOperation()
    {
        var locomotion = LevelManager.Instance.playerLocomotion?.GetComponent<CharacterLocomotion>();
        var speed = locomotion?.GetAbility<SpeedChange>();
        var movement = locomotion?.GetAbility<NavMeshAgentMovement>();
        if (locomotion is null || movement is null || !movement.SetDestination(transform.position)) return;
        if (run && speed is not null) locomotion.TryStartAbility(speed, true, true);
        while (movement.IsActive) await EngineTask.NextFrame(this);
        if (run && speed is not null) locomotion.TryStopAbility(speed, true);
    }
}

/// <summary>Switches the player's camera between first and third person.</summary>
public sealed class PerspectiveOperation : StageTransitionOperation
{
    public bool fpp;

    public override Task StartOperation()
    {
        PlayerCamera.Of(LevelManager.Instance.playerLocomotion)?.SetPerspective(fpp);
        return Task.CompletedTask;
    }
}
