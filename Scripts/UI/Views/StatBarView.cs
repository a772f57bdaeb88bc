using Engine.UI;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// A stat drawn as bars over the spread of every weapon's values: now, at the next level and at the weapon's
/// top level. A reversed stat (lower is better, such as reload time) is mirrored so that better fills more.
/// </summary>
public sealed class StatBarView : StatView<StatBarModel>
{
    public const float HiddenIncrement = 0.001f;

    public Slider? currentValueBar;
    public Slider? nextLevelValueBar;
    public Slider? maxValueBar;
    public Slider? maxValueBarStroke;
    public Text? statNameT;
    public Text? incrementValueT;
    public Text? endValueT;

    private bool m_reversed;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(StatBarModel.LocalMaxValueKey, OnLocalMaxValueChanged);
        Bind(StatBarModel.GlobalMaxValueKey, OnGlobalMaxValueChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    /// <summary>Where <paramref name="value"/> sits on the bars: itself, or mirrored over the spread when reversed.</summary>
    public float BarValue(float value)
    {
        if (!m_reversed) return value;
        // The mirror GlobalMin + (GlobalMax - GlobalMin) * (v - GlobalMax) / (GlobalMin - GlobalMax), without the division.
        return Model.Get<float>(StatBarModel.GlobalMinValueKey) + Model.Get<float>(StatBarModel.GlobalMaxValueKey) - value;
    }

    /// <summary>Shows next minus current, signed, when it is more than a rounding speck; hides it otherwise.</summary>
    public void UpdateIncrementText()
    {
        if (incrementValueT is null) return;
        var current = Shown(currentValueBar, StatBarModel.StatValueKey);
        var next = Shown(nextLevelValueBar, StatBarModel.NextValueKey);
        var increment = m_reversed ? current - next : next - current;
        var visible = MathF.Abs(increment) > HiddenIncrement;
        if (visible) incrementValueT.text = StringUtility.FormatFloatNumberWithSign(increment, LanguageCulture.Active);
        incrementValueT.gameObject.SetActive(visible);
    }

    // The bar's own value, kept within its range; the model's when the template has no such bar.
    private float Shown(Slider? bar, ModelKey<float> key) => bar is not null ? bar.value : BarValue(Model.Get<float>(key));

    protected override void OnStatIdentifierChanged(bool init, StatIdentifier? value)
    {
        if (value is not StatIdentifier identifier) return;
        if (statIcon is not null) statIcon.sprite = identifier.Icon;
        if (statNameT is not null) statNameT.text = Texts.Get(identifier.statName);
        m_reversed = identifier.reverse;
    }

    protected override void OnStatValueChanged(bool init, float value)
    {
        var stat = value;
        SetBar(currentValueBar, stat);
        if (statText is not null) statText.text = StringUtility.FormatFloatNumber(stat, LanguageCulture.Active);
    }

    protected override void OnNextValueChanged(bool init, float value)
    {
        var stat = value;
        SetBar(nextLevelValueBar, stat);
        if (endValueT is not null) endValueT.text = StringUtility.FormatFloatNumber(stat, LanguageCulture.Active);
    }

    private void OnLocalMaxValueChanged(bool init, float stat)
    {
        SetBar(maxValueBar, stat);
        SetBar(maxValueBarStroke, stat);
    }

    // A bar clamps its value to its range, so values set under the old maximum are placed again under the new one.
    private void OnGlobalMaxValueChanged(bool init, float max)
    {
        SetMax(currentValueBar, max);
        SetMax(nextLevelValueBar, max);
        SetMax(maxValueBar, max);
        SetMax(maxValueBarStroke, max);
        SetBar(currentValueBar, Model.Get<float>(StatBarModel.StatValueKey));
        SetBar(nextLevelValueBar, Model.Get<float>(StatBarModel.NextValueKey));
        SetBar(maxValueBar, Model.Get<float>(StatBarModel.LocalMaxValueKey));
        SetBar(maxValueBarStroke, Model.Get<float>(StatBarModel.LocalMaxValueKey));
    }

    private void SetBar(Slider? bar, float stat)
    {
        if (bar is not null) bar.SetValueWithoutNotify(BarValue(stat));
    }

    private static void SetMax(Slider? bar, float max)
    {
        if (bar is not null) bar.maxValue = max;
    }
}
