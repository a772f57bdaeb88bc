using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>Lifts a fallen body and lets it fall again once it lies still, so a benchmark keeps a ragdoll falling.</summary>
internal sealed class Redrop : MonoBehaviour
{
    private static readonly Vector3 Lift = new(0f, 1.5f, 0f);
    private RagdollAbility _ragdoll = null!;

    /// <summary>Falls seen to their end.</summary>
    public int Rests { get; private set; }

    protected override void Awake() => _ragdoll = GetComponent<CharacterLocomotion>()!.GetAbility<RagdollAbility>()!;

    protected override void Update()
    {
        if (!_ragdoll.IsResting) return;
        Rests++;
        _ragdoll.Locomotion!.TryStopAbility(_ragdoll, true);
        // The ragdoll takes its joints from the parts as they stand; the character's root stays put.
        transform.position += Lift;
        _ragdoll.StartRagdoll(Vector3.Zero);
        transform.position -= Lift;
    }
}
