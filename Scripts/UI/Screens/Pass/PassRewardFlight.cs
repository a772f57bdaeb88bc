using Engine;
using Game;
using Game.UI;

namespace KorvessaGames.PassModule.Examples;

/// <summary>
/// Flies the currencies a claim pays into their top-bar counters. Made before the claim, it holds those counters
/// so they rise with the arriving icons rather than jumping at the payment.
/// </summary>
internal sealed class PassRewardFlight
{
    private const int MostIcons = 10;

    private readonly List<(Currency currency, int quantity)> _currencies = [];

    public PassRewardFlight(IEnumerable<PassReward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.Item is not Currency currency || reward.Quantity <= 0) continue;
            _currencies.Add((currency, reward.Quantity));
            UIManager.Instance.SetCurrencyPanelUpdateMode(currency, true);
        }
    }

    /// <summary>The icons leave from <paramref name="start"/>; each counter is let go when its last icon lands.</summary>
    public void Fly(RectTransform? start)
    {
        var from = start is null ? System.Numerics.Vector3.Zero : new System.Numerics.Vector3(start.CanvasPoint(), 0f);
        foreach (var (currency, quantity) in _currencies)
        {
            UIManager.Instance.FlyCurrency(currency, Math.Clamp(quantity, 1, MostIcons), from, true, true, null,
                () => UIManager.Instance.SetCurrencyPanelUpdateMode(currency, false));
        }
    }

    /// <summary>The claim was refused: the counters follow the inventory again.</summary>
    public void Cancel()
    {
        foreach (var (currency, _) in _currencies) UIManager.Instance.SetCurrencyPanelUpdateMode(currency, false);
    }
}
