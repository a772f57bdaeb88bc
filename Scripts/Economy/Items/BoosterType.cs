/*
 * Separates two sorts of booster; a Booster whose type is never set counts as SpecialBullet, the
 * zero value.
 */
namespace Game;

public enum BoosterType
{
    SpecialBullet = 0,
    SlowMotion = 1,
}
