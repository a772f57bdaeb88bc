using Engine;
using Engine.UI;
using KorvessaGames.PassModule.Examples;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The home screen's offer area: the free-gold pocket area and the season pass button with its alert dot and the time left in the season.</summary>
public sealed class OfferPlacementsView : EmptyView<OfferPlacementsModel>
{
    public Button? passButton;
    public GameObject? passAlert;
    public Text? passTimerText;

    /// <summary>The object that holds the free-gold pocket slot.</summary>
    public GameObject? goldPocketArea;

    protected override void AddHandlers()
    {
        Model.Subscribe(OfferPlacementsModel.PassVisibilityKey, OnPassVisibility);
        Model.Subscribe(OfferPlacementsModel.PassNotificationKey, OnPassNotification);
        Model.Subscribe(OfferPlacementsModel.PassRemainingTimeKey, OnPassRemainingTime);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(OfferPlacementsModel.PassVisibilityKey, OnPassVisibility);
        Model.Unsubscribe(OfferPlacementsModel.PassNotificationKey, OnPassNotification);
        Model.Unsubscribe(OfferPlacementsModel.PassRemainingTimeKey, OnPassRemainingTime);
    }

    private void OnPassVisibility(bool init, object? value) => passButton?.gameObject.SetActive(value is true);

    private void OnPassNotification(bool init, object? value) => passAlert?.SetActive(value is true);

    private void OnPassRemainingTime(bool init, object? value)
    {
        if (passTimerText is not null && value is TimeSpan left) passTimerText.text = PassScreenView.FormatRemainingTimeShort(left);
    }
}
