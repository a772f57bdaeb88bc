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
        Bind(OfferPlacementsModel.PassVisibilityKey, OnPassVisibility);
        Bind(OfferPlacementsModel.PassNotificationKey, OnPassNotification);
        Bind(OfferPlacementsModel.PassRemainingTimeKey, OnPassRemainingTime);
    }

    private void OnPassVisibility(bool init, bool value) => passButton?.gameObject.SetActive(value);

    private void OnPassNotification(bool init, bool value) => passAlert?.SetActive(value);

    private void OnPassRemainingTime(bool init, TimeSpan value)
    {
        if (passTimerText is not null) passTimerText.text = PassScreenView.FormatRemainingTimeShort(value);
    }
}
