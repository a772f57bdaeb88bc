/*
 * Runs a number label that counts towards the model's value. A change of ValueKey reaches
 * OnValueChanged, which gives the animator its new target, and LateUpdate advances the count by
 * the frame's time. Initialize must have created the animator first; without a label it stays null
 * and the updates do nothing.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Utilities;

namespace Game.UI;

/// <summary>A coin counter: the label counts to each new "Value" over <see cref="CoinView.CoinAnimationDuration"/>.</summary>
public sealed class CoinController : Controller<CoinView, CoinModel>
{
    protected override void AddHandlers() { }

    public override void Open()
    {
        // An inactive counter is switched on before the base class opens it.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public void UpdateCoinModel() { }
}

/// <summary>The counter's value; a mounted counter needs it, so it is declared here.</summary>
public sealed class CoinModel : BaseModel
{
    public static readonly ModelKey<int> ValueKey = new("Value");

    protected override void Initialize() => Set(ValueKey, 0);
}

public sealed class CoinView : EmptyView<CoinModel>
{
    public Text? _coinText;
    public float CoinAnimationDuration = 2f;

    private NumberAnimator? _animator;

    public override void Initialize()
    {
        base.Initialize();
        if (_coinText is null) return;
        _animator = new NumberAnimator(_coinText, CoinAnimationDuration, static value => value.ToString(CultureInfo.CurrentCulture));
        // The animator is given the present value as its starting point.
        _animator.InitializeValue(Model.Get<int>(CoinModel.ValueKey));
    }

    protected override void AddHandlers() => Bind(CoinModel.ValueKey, OnValueChanged);

    private void OnValueChanged(bool init, int value)
    {
        // The initial binding call is skipped because Initialize already hands over the starting
        // value.
        if (!init) _animator?.UpdateValue(value);
    }

    protected override void LateUpdate() => _animator?.Tick(Time.deltaTime);
}
