/*
 * Locks the level start and listens to BoosterManager until the active type equals bulletType,
 * then gives Play back and completes. The handler detaches itself first, so a later bullet switch
 * cannot complete the step again. CompleteStep stores the progress flags before calling the base,
 * so the step's completions and its owner already see them.
 */
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Unlocks the tutorial's bullet on the level start, tells the player what it does and waits, with Play hidden,
/// until the player makes it the active bullet.
/// </summary>
public sealed class SpecialBulletStep2 : StepBase
{
    public BulletType bulletType = BulletType.Silent;

    public override void PlayStep()
    {
        var levelStart = UIManager.Instance.LevelStartController;
        levelStart?.SetPlayButtonInteraction(false, false, false);
        SpecialBulletTutorials.Write(SpecialBulletTutorials.UnlockedKey(bulletType));
        levelStart?.SetDescriptionText(SpecialBulletTutorials.Description(bulletType));
        levelStart?.SetDescriptionTextVisibility(true);
        var boosters = BoosterManager.Instance;
        boosters.UnlockSpecialBullet(bulletType);
        // Attached after the unlock, so a change raised while unlocking does not count as the
        // player's choice.
        boosters.ActiveBulletTypeChanged += OnActiveBulletTypeChanged;
    }

    protected override async Task CompleteStep()
    {
        if (bulletType == TutorialManager.GetLastBulletTutorialType()) PlayerData.HasCompleteBulletTutorials = true;
        if (bulletType == BulletType.Explosive) PlayerData.IsExplosiveBulletDiscovered = true;
        await base.CompleteStep();
    }

    private void OnActiveBulletTypeChanged(BulletType type)
    {
        // With bulletType Silent, picking Explosive returns here and Play stays hidden.
        if (type != bulletType) return;
        var levelStart = UIManager.Instance.LevelStartController;
        levelStart?.SetPlayButtonInteraction(true, true, false);
        levelStart?.SetDescriptionTextVisibility(false);
        BoosterManager.Instance.ActiveBulletTypeChanged -= OnActiveBulletTypeChanged;
        _ = CompleteStep();
    }
}
