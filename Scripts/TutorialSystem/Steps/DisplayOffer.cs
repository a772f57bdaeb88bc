using Engine;
using Engine.UI;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>
/// Shows one offer's popup and completes when the player dismisses it (after an optional are-you-sure question)
/// or buys it; a dismissal is recorded once and gives a bannered offer its home banner. An offer that does not
/// exist completes the step at once.
/// </summary>
public sealed class DisplayOffer : StepBase
{
    public OfferType Type;
    public bool DisplaySurePopup;
    public Sprite? Avatar;
    public string Dialogue = "";

    private OfferPopupController? _controller;
    private AreYouSurePopupController? _sureController;

    public OfferContext? Context { get; private set; }

    public override void PlayStep()
    {
        var manager = OfferManager.Instance;
        Context = manager.GetOfferContext(Type);
        if (Context?.controller is null)
        {
            Debug.LogError($"[DisplayOfferStep] Can't find offer for type {Type}");
            UnmountPopup();
            // Nothing to show: whoever plays the step goes on rather than waiting for ever.
            _ = CompleteStep();
            return;
        }
        _controller = manager.MountOfferPopup<OfferPopupController>(Context.controller);
        if (_controller is null)
        {
            _ = CompleteStep();
            return;
        }
        _controller.OnMissOut += OnDismiss;
        _controller.OnPurchased += OnPurchased;
        _controller.Initialize(Context);
        _controller.Open();
        if (Type == OfferType.CityNWeaponPack) PlayerData.IsCityNOfferDisplayedOnce = true;
        else if (Type == OfferType.RereruTessikPack) PlayerData.IsRereruTessikOfferDisplayedOnce = true;
    }

    protected override async Task CompleteStep()
    {
        UnmountPopup();
        await base.CompleteStep();
    }

    private void OnDismiss()
    {
        if (DisplaySurePopup && AskSure()) return;
        Dismiss();
        _ = CompleteStep();
    }

    // A purchase ends the offer's show too, so whoever waits for the offer goes on.
    private void OnPurchased() => _ = CompleteStep();

    private bool AskSure()
    {
        // Each question unmounts itself once answered; a later dismissal asks with a new one.
        if (OfferManager.Instance.Container?.MountIfGone(ref _sureController) is null) return false;
        _sureController!.SetDialogue(Dialogue, Avatar);
        _sureController.OnNoButtonPressed += OnNoButtonPressed;
        _sureController.OnYesButtonPressed += OnYesButtonPressed;
        _sureController.Open();
        return true;
    }

    private void OnYesButtonPressed()
    {
        StopAsking();
        Dismiss();
        _ = CompleteStep();
    }

    private void OnNoButtonPressed()
    {
        StopAsking();
        _controller?.Open();
    }

    private void StopAsking()
    {
        if (_sureController is null) return;
        _sureController.OnNoButtonPressed -= OnNoButtonPressed;
        _sureController.OnYesButtonPressed -= OnYesButtonPressed;
    }

    private void Dismiss()
    {
        if (Context is null) return;
        if (IsDismissalRecorded(Type))
        {
            var id = OfferUtility.GetIdByType(Type);
            var dismissed = PlayerData.DismissOffers;
            if (!dismissed.Contains(id))
            {
                dismissed.Add(id);
                PlayerData.DismissOffers = dismissed;
                PlayerData.SaveManually();
            }
        }
        if (Context.IsBanneredOffer()) OfferManager.Instance.DisplayOfferBanner(Context);
        InLevelEvents.OnOfferDismissed.Raise(Type);
    }

    private static bool IsDismissalRecorded(OfferType type) => type is not (OfferType.RereruTessikPack or OfferType.CityNWeaponPack
        or OfferType.Subscription or OfferType.BlackOpsVault or OfferType.RereruJackPot);

    private void UnmountPopup()
    {
        if (_controller is null) return;
        _controller.OnMissOut -= OnDismiss;
        _controller.OnPurchased -= OnPurchased;
        _controller.UnmountWhenClosed();
        _controller = null;
    }
}
