using Engine;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Hides the level start's Play and hands out a few bullets of the tutorial's type, once per install: the marker
/// is stored before the grant, so a restart between the two can never grant them again.
/// </summary>
public sealed class SpecialBulletStepInit : StepBase
{
    public BulletType bulletType = BulletType.Silent;

    public override void PlayStep()
    {
        var markerKey = SpecialBulletTutorials.GrantMarkerKey(bulletType);
        var granted = SpecialBulletTutorials.Read(markerKey);
        UIManager.Instance.LevelStartController?.SetPlayButtonInteraction(false, false, false);
        if (granted)
        {
            Debug.Log("[SpecialBulletStepInit]::PlayStep - Complete Step Directly");
            _ = CompleteStep();
            return;
        }
        if (markerKey is not null)
        {
            SpecialBulletTutorials.Write(markerKey);
            PlayerData.SaveManually();
        }
        BoosterManager.Instance.AddSpecialBullet(bulletType, SpecialBulletTutorials.GrantedBullets);
        Debug.Log($"[SpecialBulletStepInit]::PlayStep - {bulletType} added");
        _ = CompleteStep();
    }
}
