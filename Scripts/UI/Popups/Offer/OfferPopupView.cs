using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>An offer popup's widgets: title, price (and the full price when discounted), reward rows and its buttons.</summary>
public class OfferPopupView : PopupView<OfferPopupModel>
{
    public bool isTitleDynamic;
    public Text? titleText;
    public Button? actionButton;
    public Button? missOutButton;
    public Button? closeButton;
    public Text? priceText;
    public Text? discountedPriceText;
    public List<OfferReward> rewardContainers = [];

    public void SetBackgroundBlockerVisibility(bool visible)
    {
        if (backgroundImage is { } image) image.gameObject.SetActive(visible);
    }
}

/// <summary>One reward row of an offer popup: shown with its amount when the offer grants that category.</summary>
// A component on the row, so a mounted copy of the popup points at its own row and label.
public sealed class OfferReward : MonoBehaviour
{
    public ItemCategory itemType;
    public GameObject? container;
    public Text? rewardAmount;
    public Text? rewardName;
    public Image? rewardIcon;
}

public sealed class OfferPopupModel : PopupModel;
