using System.Collections;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.QuenmarkCore;
using Platform.CharacterController;

namespace Game.UI;

/// <summary>
/// The slow-motion button of the scope view. A press spends one booster and slows the game for a configured
/// time of real time, shown as a draining, colour-stepping countdown; with no booster it freezes the game and
/// offers the buy-more popup, and a booster that arrives from there is spent at once.
/// </summary>
public sealed class BoosterMenuController : Controller<BoosterMenuView, BoosterMenuModel>
{
    public const string SlowMotionAxis = PlayerCharacter.SlowMotionInput;

    public static readonly Color Green = new(97f / 255f, 198f / 255f, 18f / 255f);
    public static readonly Color Yellow = new(1f, 224f / 255f, 0f);
    public static readonly Color Orange = new(1f, 132f / 255f, 31f / 255f);
    public static readonly Color Red = new(206f / 255f, 0f, 15f / 255f);

    public Booster? slowMotionBooster;
    private float remainingTime;
    private float initialTime;
    private bool isPaused;
    private bool useAfterPurchase;
    private Coroutine? _countdown;

    /// <summary>Raised each time a slow motion starts.</summary>
    public event Action? OnSlowMotionActivated;

    public bool IsCounting => _countdown is not null || isPaused;
    public float RemainingTime => remainingTime;

    protected override void Initialize()
    {
        useAfterPurchase = false;
        if (view.countdownImage is { } countdown) countdown.color = Color.white;
        ValidateSlowMotionVisibility();
        base.Initialize();
    }

    protected override void AddHandlers()
    {
        Listen<Action>(h => view.SlowMotionSelected += h, h => view.SlowMotionSelected -= h, OnSlowMotionPressed);
        var gameManager = GameManager.Instance;
        Listen<Action>(h => gameManager.GameEnd += h, h => gameManager.GameEnd -= h, EndCountdown);
        Listen<Action<bool>>(InLevelEvents.OnBulletSlowMotionEnded.Register, InLevelEvents.OnBulletSlowMotionEnded.Unregister, OnBulletSlowMotionEnded);
        Listen<Action>(InLevelEvents.OnPauseStart.Register, InLevelEvents.OnPauseStart.Unregister, OnPauseStart);
        Listen<Action<bool>>(InLevelEvents.OnPauseEnd.Register, InLevelEvents.OnPauseEnd.Unregister, OnPauseEnd);
        Listen<InventoryEventDelegate>(h => Fanwick.ItemAdded += h, h => Fanwick.ItemAdded -= h, OnItemAdded);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        Setup();
        base.Open();
    }

    /// <summary>Shows the button, usable, only once slow motion is unlocked.</summary>
    public void ValidateSlowMotionVisibility()
    {
        if (view.container is not { } container) return;
        var unlocked = KorvessaGames.GameUtilities.PlayerData.IsSlowMotionUnlocked;
        container.interactable = unlocked;
        container.blocksRaycasts = unlocked;
        container.alpha = unlocked ? 1f : 0f;
    }

    public void SetTutorialVisibility(bool state)
    {
        UIManager.Instance.SetPauseButtonVisibility(!state);
        view.tutorialHand?.SetActive(state);
        view.tutorialDescription?.SetActive(state);
    }

    /// <summary>The countdown's colour for the share of time left; below 0 keeps the current one (none).</summary>
    public static Color? CountdownColor(float ratio) => ratio switch
    {
        >= 0.75f => Green,
        >= 0.5f => Yellow,
        >= 0.25f => Orange,
        >= 0f => Red,
        _ => null,
    };

    private int OwnedCount => slowMotionBooster is null ? 0 : Fanwick.GetOwnedQuantity(slowMotionBooster.id);

    private void Setup()
    {
        var count = OwnedCount;
        var color = count <= 0 ? Red : Green;
        if (view.iconImage is { } icon) icon.color = color;
        if (view.countText is not { } text) return;
        text.color = color;
        text.text = count <= 0 ? "+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnSlowMotionPressed()
    {
        if (!useAfterPurchase) AnalyticsManager.SendFirebaseUIEvent("button_click", "boostermenu_slowmotion");
        useAfterPurchase = false;
        if (slowMotionBooster is null) return;
        if (OwnedCount <= 0)
        {
            useAfterPurchase = true;
            OpenBuyMoreFromScope(slowMotionBooster);
            return;
        }
        Fanwick.RemoveItem(slowMotionBooster.id, 1);
        Setup();
        if (view.slowMotionButton is { } button) button.interactable = false;
        StartCountdown();
    }

    private void OpenBuyMoreFromScope(Booster booster)
    {
        AnalyticsManager.SendFirebaseBoosterEventWithSnapshot("button_click", "boosteritem_equipbutton", new Dictionary<string, object>
        {
            ["booster_type"] = booster.boosterType.ToString(),
        });
        Chronos.SetTimeScale(0f, true, true);
        GameManager.Instance.UpdateControlUISortingOrder(false);
        if (PopupsManager.Instance.BoosterBuyMorePopupController is not { } popup) return;
        popup.SetBooster(booster);
        popup.OpenFromScope(OnBuyMoreClosed);
    }

    // Bought or declined: the game runs again. A decline also forgets the pending spend, so a booster that
    // arrives later (maybe outside a level) is not spent by itself.
    private void OnBuyMoreClosed()
    {
        Chronos.SetTimeScale(1f, true, true);
        useAfterPurchase = false;
    }

    private void OnItemAdded(string itemId, int quantity)
    {
        if (slowMotionBooster is null || itemId != slowMotionBooster.id) return;
        if (useAfterPurchase) OnSlowMotionPressed();
        else Setup();
    }

    private void StartCountdown()
    {
        OnSlowMotionActivated?.Invoke();
        InputManager.Current?.touchControlsRig?.PressButton(SlowMotionAxis);
        StopCountdownRoutine();
        isPaused = false;
        remainingTime = initialTime = GameManager.Instance.GameConfig.BoosterSlowMotionTime;
        _countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        var last = Time.realtimeSinceStartup;
        while (remainingTime > 0f)
        {
            yield return null;
            if (isPaused) continue;
            var now = Time.realtimeSinceStartup;
            remainingTime -= now - last;
            last = now;
            UpdateCountdownImage();
        }
        _countdown = null;
        EndCountdown();
    }

    private void UpdateCountdownImage()
    {
        if (view.countdownImage is not { } image) return;
        var ratio = initialTime > 0f ? remainingTime / initialTime : 0f;
        image.fillAmount = ratio;
        if (CountdownColor(ratio) is { } color) image.color = color;
    }

    /// <summary>The time ran out, the level ended or the player left: slow motion stops and the button is free.</summary>
    private void EndCountdown()
    {
        StopCountdownRoutine();
        InLevelEvents.OnSlowMotionEnd.Raise();
        isPaused = false;
        remainingTime = initialTime = GameManager.Instance.GameConfig.BoosterSlowMotionTime;
        if (view.slowMotionButton is { } button) button.interactable = true;
        if (view.countdownImage is not { } image) return;
        image.fillAmount = 1f;
        image.color = Color.white;
    }

    private void StopCountdownRoutine()
    {
        if (_countdown is null) return;
        StopCoroutine(_countdown);
        _countdown = null;
    }

    // The kill shot's camera ends the slowed time, but the booster's countdown goes on.
    private void OnBulletSlowMotionEnded(bool levelFinished) => InLevelEvents.OnSlowMotionEnd.Raise();

    private void OnPauseStart()
    {
        if (_countdown is not null && !isPaused)
        {
            StopCountdownRoutine();
            isPaused = true;
        }
        InLevelEvents.OnSlowMotionEnd.Raise();
    }

    private void OnPauseEnd(bool resume)
    {
        if (!resume)
        {
            EndCountdown();
            return;
        }
        if (!isPaused) return;
        isPaused = false;
        _countdown = StartCoroutine(Countdown());
    }
}
