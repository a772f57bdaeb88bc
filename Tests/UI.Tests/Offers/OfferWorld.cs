using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;

namespace UI.Tests;

/// <summary>The game world with the weapons, the shell and an offer manager over the offers a test gives.</summary>
public abstract class OfferWorld : RoadWorld
{
    protected static OfferManager Offers => OfferManager.Instance;

    protected void BuildGame(List<OfferContext>? offers = null)
    {
        EconomySceneObjects.Build(new GameObject("Player"));
        BuildShell();
        OfferManagerObject.Build(offers);
        RunFrames(1);
    }

    /// <summary>A started store and the game, with the shop tab open.</summary>
    protected ShopScreenController OpenShop()
    {
        PlayerData.IsStoreDiscovered = true;
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();
        Shell.OpenShop();
        RunFor(0.5f);
        return Shell.TabsController!.GetShopScreenController()!;
    }

    protected static OfferPlacementsController Placements => Home.OfferPlacementsController!;

    /// <summary>The offer popups mounted now, open or not.</summary>
    protected static OfferPopupController[] OfferPopups() => Shell.PopupSafeContainer!.GetComponentsInChildren<OfferPopupController>(true);

    protected static OfferPopupView ViewOf(OfferPopupController popup) => popup.GetComponent<OfferPopupView>()!;

    protected static bool IsOpen(OfferPopupController popup) => ViewOf(popup).IsOpen;

    protected void Tap(Button? button)
    {
        Click(button);
        RunFor(0.6f);
    }
}

/// <summary>A step that completes when the test says so, counting its plays.</summary>
public sealed class SignalStep : StepBase
{
    public int Plays { get; private set; }

    public override void PlayStep() => Plays++;

    public void Complete() => _ = CompleteStep();
}
