namespace Game.UI;

/// <summary>The popup shown when a level needs more energy than is owned.</summary>
public class NoEnergyController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.NoEnergy;
}
