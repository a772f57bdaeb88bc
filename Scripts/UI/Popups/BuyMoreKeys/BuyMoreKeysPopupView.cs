using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The key pack on offer: how many keys it adds and the price button that buys it.</summary>
public sealed class BuyMoreKeysPopupView : PopupView<BuyMoreKeysPopupModel>
{
    public Text? keyText;
    public RectTransform? buttonContainer;
    public Button? closeButton;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(BuyMoreKeysPopupModel.KeyCount, OnKeyCount);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    private void OnKeyCount(bool init, int value)
    {
        if (keyText is not null) keyText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", value);
    }
}
