/*
 * Grants energy through the callbacks of a currency flight; Complete only starts the flight and
 * returns a finished task, so awaiting it does not mean the energy has arrived.
 */
using System.Numerics;
using Game.UI;

namespace Game;

/// <summary>Flies energy icons from the screen's centre into the energy panel, topping energy up as they land.</summary>
public sealed class FillEnergyBoost : Completion
{
    private const int IconCount = 20;
    /// <summary>
    /// Added per arrival whatever the step value; 20 arrivals give 600.
    /// </summary>
    private const int EnergyPerIcon = 30;
    private const float TopBarAlphaAfterFly = 0.1f;

    public Currency? energyCurrency;

    public override Task Complete()
    {
        var ui = UIManager.Instance;
        if (energyCurrency is null) return Task.CompletedTask;
        // Half of this is the start point: 1000 x 600 gives (500, 300).
        var size = ui.Canvas?.size ?? Vector2.Zero;
        ui.FlyCurrency(energyCurrency, IconCount, new Vector3(size.X * 0.5f, size.Y * 0.5f, 0f), true, true,
            OnIconArrived, OnFlyEnded);
        return Task.CompletedTask;
    }

    private static void OnIconArrived(float step) => EnergyManager.Instance.FillEnergy(EnergyPerIcon);

    private static void OnFlyEnded() =>
        UIManager.Instance.ApplyOverlayConfig(new OverlayConfig(false, TopBarAlphaAfterFly, TopBarAlphaAfterFly, TopBarAlphaAfterFly, TopBarAlphaAfterFly));
}
