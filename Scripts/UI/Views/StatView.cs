/*
 * Binds a stat model's identifier, value and next value to one row. Both value handlers ignore the
 * number they are handed and end in ShowValues, which reads the pair back from the model, so a
 * change to either redraws the whole text. Subclasses change a reaction by overriding its handler.
 */
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A stat row: the stat's icon and "value/next value".</summary>
public abstract class StatView<TModel> : EmptyView<TModel> where TModel : StatModel
{
    public Image? statIcon;
    public Text? statText;

    protected override void AddHandlers()
    {
        Bind(StatModel.StatIdentifierKey, OnStatIdentifierChanged);
        Bind(StatModel.StatValueKey, OnStatValueChanged);
        Bind(StatModel.NextValueKey, OnNextValueChanged);
    }

    protected virtual void OnStatIdentifierChanged(bool init, StatIdentifier? value)
    {
        if (value is StatIdentifier identifier && statIcon is not null) statIcon.sprite = identifier.Icon;
    }

    protected virtual void OnStatValueChanged(bool init, float value) => ShowValues();

    protected virtual void OnNextValueChanged(bool init, float value) => ShowValues();

    private void ShowValues()
    {
        if (statText is null) return;
        // No culture is passed, so 2.5 may read "2,5" under the current one.
        statText.text = string.Format("{0}/{1}", Model.Get<float>(StatModel.StatValueKey), Model.Get<float>(StatModel.NextValueKey));
    }
}
