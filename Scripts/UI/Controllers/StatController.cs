/*
 * Puts a weapon stat's identifier, current value and next value into the row's model, which
 * subclasses extend.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One weapon stat row; which stat it shows is template data.</summary>
public abstract class StatController<TView, TModel> : Controller<TView, TModel>
    where TView : StatView<TModel>
    where TModel : StatModel, new()
{
    public StatType statType;

    /// <summary>
    /// Reads statType only when handlers are added, so changing the field later leaves the old
    /// identifier in the model.
    /// </summary>
    protected override void AddHandlers() => Model.Set(StatModel.StatIdentifierKey, WeaponManager.Instance.GetStatIdentifier(statType));

    public virtual void Setup(float currentValue, float nextLevelValue)
    {
        Model.Set(StatModel.StatValueKey, currentValue);
        Model.Set(StatModel.NextValueKey, nextLevelValue);
    }
}
