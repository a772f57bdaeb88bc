using Engine;

namespace Game;

/// <summary>Carries a tutorial over a level load that an earlier step began: completes once a level is loaded.</summary>
public sealed class StepBridgerForLoadLevel : StepBase
{
    public override void PlayStep() => _ = BridgeAsync();

    private async Task BridgeAsync()
    {
        try
        {
            await TutorialFrames.WaitUntil(static () => GameManager.Instance.IsUserInGame);
            await CompleteStep();
        }
        catch (Exception exception)
        {
            Debug.LogError("StepBridgerForLoadLevel::Error - " + exception.Message);
        }
    }
}
