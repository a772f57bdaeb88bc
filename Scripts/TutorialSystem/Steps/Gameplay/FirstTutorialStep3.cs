namespace Game;

/// <summary>Starts the selected level as the Play button does, paying its energy first, and completes without waiting for the load.</summary>
public sealed class FirstTutorialStep3 : StepBase
{
    public override void PlayStep()
    {
        EnergyManager.Instance.SpentEnergy(1);
        LevelManager.Instance.LoadLevel(GameManager.Instance.GameConfig.LoadingStartDelayForEnergySpent);
        _ = CompleteStep();
    }
}
