/*
 * Connects one bullet card to BoosterManager's unlock and active-bullet events, Fanwick's item
 * events and the current level's advice. OnEnable subscribes and then calls Initialize, which
 * rebuilds the whole look; the handlers adjust it from there. A click on equip only sets
 * BoosterManager.ActiveBulletType, and the selected look follows from the ActiveBulletTypeChanged
 * event. When none is owned, the click opens the buy popup instead and leaves equipAfterPurchase
 * set, so that OnItemAdded can finish the equip once the item arrives.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>
/// One special bullet's card beside the level start: its count, whether it is locked or what the level thinks
/// of it, and buttons to equip it, buy more or read about it. It re-reads everything each time it is shown.
/// </summary>
public sealed class BoosterItem : MonoBehaviour
{
    public const float InfoPanelSeconds = 4f;
    /// <summary>
    /// This and the next two constants are keys for Texts.Get, which supplies the text the card
    /// shows.
    /// </summary>
    public const string Recommended = "RECOMMENDED";
    public const string NotRecommended = "NOT RECOMMENDED";
    public const string Locked = "Locked";

    public SpecialBulletBooster? booster;
    public Text? countText;
    public Text? titleText;
    public Text? infoText;
    public Text? recommendationText;
    public Image? itemIcon;
    public Image? mainFrame;
    public Image? recommendationBackground;
    public Button? equipButton;
    public Button? addMoreButton;
    public Button? infoButton;
    public GameObject? infoPanel;
    public GameObject? selectedIcon;
    public GameObject? recommendation;
    public GameObject? lockPanel;
    /// <summary>The owned count's badge, shown only for an unlocked bullet.</summary>
    public GameObject? countObject;
    public GameObject? tutorialHand;
    /// <summary>The glow on the equip button of the level's recommended bullet.</summary>
    public GameObject? equipHighlight;
    /// <summary>
    /// Has to change together with the panel's active state: Initialize, OnInfoClicked and
    /// HideInfoLater each set both.
    /// </summary>
    public bool infoPanelVisable;
    /// <summary>
    /// A pending equip request: set by an equip click with nothing owned, used up by the next
    /// ItemAdded for this booster, and dropped by Initialize.
    /// </summary>
    public bool equipAfterPurchase;
    /// <summary>
    /// The running hide timer of the info panel, or null when none is pending.
    /// </summary>
    private Coroutine? _infoRoutine;
    private BoosterManager? _boosterManager;

    private BulletType BulletType => booster?.bulletType ?? BulletType.Default;
    private bool IsUnlocked => BulletUnlocks.IsBulletUnlocked(BulletType);

    protected override void OnEnable()
    {
        infoButton?.onClick.AddListener(OnInfoClicked);
        addMoreButton?.onClick.AddListener(OnAddMoreClicked);
        equipButton?.onClick.AddListener(OnEquipClicked);
        // Kept in a field so that OnDisable unsubscribes from the same instance, and assigned
        // before Initialize because ShowRecommendation takes its colours from it.
        _boosterManager = BoosterManager.Instance;
        _boosterManager.SpecialBulletUnlocked += OnSpecialBulletUnlocked;
        _boosterManager.ActiveBulletTypeChanged += OnActiveBulletTypeChanged;
        Fanwick.ItemAdded += OnItemAdded;
        Initialize();
    }

    protected override void OnDisable()
    {
        infoButton?.onClick.RemoveListener(OnInfoClicked);
        addMoreButton?.onClick.RemoveListener(OnAddMoreClicked);
        equipButton?.onClick.RemoveListener(OnEquipClicked);
        if (_boosterManager is not null)
        {
            _boosterManager.SpecialBulletUnlocked -= OnSpecialBulletUnlocked;
            _boosterManager.ActiveBulletTypeChanged -= OnActiveBulletTypeChanged;
        }
        Fanwick.ItemAdded -= OnItemAdded;
        _infoRoutine = null;
    }

    public void Initialize()
    {
        // Reset before the null check, so even a card without a booster forgets an open info panel
        // and a pending equip.
        infoPanelVisable = false;
        equipAfterPurchase = false;
        if (booster is null) return;
        RefreshCount();
        if (titleText is not null) titleText.text = Texts.Name(booster.title ?? "");
        if (itemIcon is not null) itemIcon.sprite = IconSprites.Find(booster.icon);
        // Puts the booster's own colour back first; ShowRecommendation overrides it only for a
        // recommended or unrecommended bullet, so a tint from an earlier showing does not stay.
        Tint(booster.itemColor);
        infoPanel?.SetActive(false);
        // Starts from the unselected look; OnActiveBulletTypeChanged is what switches to the
        // selected one.
        selectedIcon?.SetActive(false);
        countObject?.SetActive(false);
        addMoreButton?.gameObject.SetActive(false);
        equipButton?.gameObject.SetActive(true);

        // Read once, so that the lock, count, info and equip parts all agree: a locked card shows
        // the lock panel and hides the other three.
        var unlocked = IsUnlocked;
        lockPanel?.SetActive(!unlocked);
        countObject?.SetActive(unlocked);
        infoButton?.gameObject.SetActive(unlocked);
        equipButton?.gameObject.SetActive(unlocked);
        ShowRecommendation(unlocked);
    }

    public void SetTutorialVisibility(bool visible)
    {
        // Stops when the hand is already in the wanted state, so the pause button is touched only
        // on a real change. It is hidden while the hand shows and comes back with it gone.
        if (tutorialHand is null || tutorialHand.activeSelf == visible) return;
        UIManager.Instance.SetPauseButtonVisibility(!visible);
        tutorialHand.SetActive(visible);
        if (tutorialHand.GetComponent<AlertAnimation>() is { } animation) animation.enabled = visible;
    }

    /// <summary>The lock text of a bullet type: the level that unlocks it, or "Locked" when none does.</summary>
    public static string LockText(BulletType type) =>
        TutorialManager.BulletUnlockLevels.TryGetValue(type, out var level) ? Texts.Format("Unlock Lvl{0}", level) : Texts.Get(Locked);

    /// <summary>
    /// The first match wins: locked, then recommended, then unrecommended, else the label is
    /// hidden. A locked Explosive card, for example, gets "Unlock Lvl{0}" filled with 6, even if
    /// the level recommends that bullet. Only the recommended case lights the equip button.
    /// </summary>
    private void ShowRecommendation(bool unlocked)
    {
        var level = LevelManager.Instance.CurrentLevel;
        var highlighted = false;
        if (!unlocked)
        {
            SetRecommendation(LockText(BulletType));
        }
        else if (booster is not null && level?.recommended?.id == booster.id)
        {
            Tint(_boosterManager!.recommendationColor);
            SetRecommendation(Texts.Get(Recommended));
            highlighted = true;
        }
        else if (booster is not null && level?.unrecommended?.id == booster.id)
        {
            Tint(_boosterManager!.unRecommendationColor);
            SetRecommendation(Texts.Get(NotRecommended));
        }
        else
        {
            recommendation?.SetActive(false);
        }
        equipHighlight?.SetActive(highlighted);
    }

    private void SetRecommendation(string text)
    {
        if (recommendationText is not null) recommendationText.text = text;
        recommendation?.SetActive(true);
    }

    private void Tint(Color color)
    {
        if (mainFrame is not null) mainFrame.color = color;
        if (recommendationBackground is not null) recommendationBackground.color = color;
    }

    private void RefreshCount()
    {
        if (countText is not null && booster is not null) countText.text = Fanwick.GetOwnedQuantity(booster.id).ToString(CultureInfo.InvariantCulture);
    }

    private void OnSpecialBulletUnlocked(BulletType type)
    {
        if (type == BulletType)
        {
            SetTutorialVisibility(true);
            Initialize();
            return;
        }
        // The order matters: Initialize shows the equip button again on an unlocked card, so it
        // has to be hidden afterwards. That leaves the newly unlocked bullet's card as the one
        // offering to equip.
        Initialize();
        SetTutorialVisibility(false);
        equipButton?.gameObject.SetActive(false);
    }

    private void OnActiveBulletTypeChanged(BulletType type)
    {
        // A change to the default bullet leaves the buttons as they are, and a locked card keeps
        // the look Initialize gave it.
        if (_boosterManager is null || _boosterManager.ActiveBulletType == BulletType.Default || !IsUnlocked) return;
        // Until the bullet tutorials are complete, a card reacts only to its own type. Equipping
        // Silent then leaves the Explosive card alone; afterwards the same change gives an
        // unlocked Explosive card its equip button and takes away its selected icon.
        if (type != BulletType && !PlayerData.HasCompleteBulletTutorials) return;
        var selected = type == BulletType;
        equipButton?.gameObject.SetActive(!selected);
        addMoreButton?.gameObject.SetActive(selected);
        selectedIcon?.SetActive(selected);
    }

    public void OnEquipClicked()
    {
        SendBoosterClick("boosteritem_equipbutton");
        if (booster is null) return;
        if (Fanwick.GetOwnedQuantity(booster.id) <= 0)
        {
            // Set before the popup opens, so the request is already waiting when the purchase
            // raises ItemAdded.
            equipAfterPurchase = true;
            OpenBuyMore();
        }
        else
        {
            BoosterManager.Instance.ActiveBulletType = booster.bulletType;
        }
        SetTutorialVisibility(false);
    }

    public void OnAddMoreClicked()
    {
        SendBoosterClick("boosteritem_addmorebutton");
        OpenBuyMore();
    }

    private void OpenBuyMore()
    {
        // Does nothing when there is no booster or no popup; otherwise the popup gets its booster
        // before it opens.
        if (booster is null || PopupsManager.Instance.BoosterBuyMorePopupController is not { } popup) return;
        popup.SetBooster(booster);
        popup.Open();
    }

    private void SendBoosterClick(string action) =>
        AnalyticsManager.SendFirebaseBoosterEventWithSnapshot("button_click", action, new Dictionary<string, object> { ["booster_type"] = BulletType.ToString() });

    private void OnItemAdded(string itemId, int quantity)
    {
        if (booster is null || itemId != booster.id) return;
        RefreshCount();
        if (!equipAfterPurchase) return;
        // Cleared before equipping, so one request equips once; later additions only refresh the
        // count.
        equipAfterPurchase = false;
        BoosterManager.Instance.ActiveBulletType = booster.bulletType;
    }

    public void OnInfoClicked()
    {
        infoPanelVisable = !infoPanelVisable;
        if (infoText is not null) infoText.text = Texts.Get(booster?.info ?? "");
        infoPanel?.SetActive(infoPanelVisable);
        // Each click ends the old timer, so it cannot close a panel opened again since. Opened at
        // 0 s, closed at 1 s and reopened at 3 s, the panel hides at 7 s, not at 4 s.
        if (_infoRoutine is not null) StopCoroutine(_infoRoutine);
        _infoRoutine = infoPanelVisable ? StartCoroutine(HideInfoLater()) : null;
    }

    private IEnumerator HideInfoLater()
    {
        // Waits in real time, so a changed time scale does not alter how long the panel stays.
        yield return new WaitForSecondsRealtime(InfoPanelSeconds);
        infoPanelVisable = false;
        infoPanel?.SetActive(false);
        _infoRoutine = null;
    }
}
