/*
 * Drives the pass screen from PassManager's state. Open copies the active season into the model,
 * makes the rows in view, starts the countdown and subscribes to PassManager's events; Close
 * unsubscribes and gives the rows back to the pool. Open, scrolling and a new season share
 * RefreshRowsInView, which matches _rows to the visible range of level indexes. A level change
 * alters the open rows in place, while season, progress, time and the premium flag go through the
 * model. Track 0 is the free one and track 1 the premium one.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule.SeasonEnds;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>
/// The season pass screen: the rows in view (made from a pool while the list scrolls), their claims, the premium
/// track's purchase, the season's countdown and the end-reward panel. Not a popup: the screen manager mounts it
/// and the home screen's pass button opens it.
/// </summary>
public sealed class PassScreenController : Controller<PassScreenView, PassScreenModel>
{
    public const string ButtonClickAction = "button_click";
    public const string BackAction = "pass_screen_ok";
    public const string BoundedUI = "PassScreen";

    private static readonly WaitForSecondsRealtime TimeUpdateInterval = new(1f);

    /// <summary>
    /// A reset swaps in a new pool, so rows made before it are not handed out afterwards.
    /// </summary>
    static PassScreenController() => Domain.RegisterReset(static () => PoolController = new PoolController());

    public static PoolController PoolController { get; private set; } = new();

    public RectTransform? poolContainer;
    public RectTransform? passEndContainer;
    public float levelHeight = PassScreenView.PassLevelHeight;
    public RectTransform? buyPremiumContainer;

    private Dictionary<int, PassLevelController> _rows = null!;
    private List<int> _rowsOutOfView = null!;
    private BuyItemButtonController? _buyButton;
    private PassSingleRewardLoopController? _endPanel;

    public event Action? OnClosed;

    /// <summary>The open rows by level index.</summary>
    public IReadOnlyDictionary<int, PassLevelController> Rows => _rows;

    protected override void Initialize()
    {
        _rows = [];
        _rowsOutOfView = [];
        base.Initialize();
        if (buyPremiumContainer is not null)
        {
            _buyButton = buyPremiumContainer.Mount<BuyItemButtonController>();
            if (_buyButton is not null)
            {
                _buyButton.Open();
                ((RectTransform)_buyButton.transform).Stretch();
            }
        }
        // The property is static, so this screen's pool replaces the one before it. Rows are
        // mounted under poolContainer, and RefreshRowsInView and RemoveRows both reach the pool
        // through this property.
        PoolController = new PoolController();
        if (poolContainer is { } pool) PoolController.CreatePool(() => pool.Mount<PassLevelController>(), pool);
    }

    protected override void AddHandlers()
    {
        BindTap(view.goBackButton, OnBackClicked);
        if (view.ScrollRect is { } scroll)
            Listen<Action<Vector2>>(h => scroll.onValueChanged.AddListener(h), h => scroll.onValueChanged.RemoveListener(h), OnScrolled);
        if (_buyButton is { } buyButton)
            Listen<Action<GameItem>>(h => buyButton.OnPaymentSuccessful += h, h => buyButton.OnPaymentSuccessful -= h, OnPaymentSuccessful);
        Bind(PassScreenModel.SeasonKey, OnSeason);
        // Mounted with the shell, shown only when the pass button opens it.
        view.ResetView();
        gameObject.SetActive(false);
    }

    protected override void RemoveHandlers()
    {
        UnsubscribePass();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        _buyButton?.Open();
        Model.Set(PassScreenModel.SeasonKey, PassManager.ActiveSeason);
        if (PassManager.ActiveSeason is not null) RefreshSeasonState();
        // After the season's state: the premium offer decides how tall the list is.
        RefreshRowsInView();
        StartCoroutine(UpdateRemainingTime());
        // Removing a handler that is not attached does nothing, so unsubscribing first keeps a
        // second Open without a Close from attaching the handlers twice.
        UnsubscribePass();
        PassManager.OnPassProgressChanged += OnPassProgressChanged;
        PassManager.OnPassLevelChanged += OnPassLevelChanged;
        PassManager.OnSeasonEnd += OnSeasonEnd;
        PassManager.OnSeasonStart += OnSeasonStart;
    }

    /// <summary>
    /// The pass events are dropped before the rows go, so no level change reaches a row already
    /// returned to the pool. OnClosed comes last, when its listeners find the screen inactive and
    /// without rows.
    /// </summary>
    public override void Close()
    {
        _buyButton?.Close();
        UnsubscribePass();
        base.Close();
        RemoveRows(all: true);
        gameObject.SetActive(false);
        OnClosed?.Invoke();
    }

    /// <summary>The premium pass was bought (or granted by the debug options): its slots open at once.</summary>
    public void OnPaymentSuccessful(GameItem item)
    {
        Debug.Log("Successfully bought the premium pass");
        // The rows ask PassManager again whether the track is activated, so the purchase must be
        // recorded there before this runs. The model's flag is set to true without asking.
        foreach (var row in _rows.Values) row.UpdateStatus();
        Model.Set(PassScreenModel.HasPremiumKey, true);
        _endPanel?.UpdateTrackActivity(1);
    }

    private void OnBackClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(ButtonClickAction, BackAction);
        Close();
    }

    private void UnsubscribePass()
    {
        PassManager.OnPassProgressChanged -= OnPassProgressChanged;
        PassManager.OnPassLevelChanged -= OnPassLevelChanged;
        PassManager.OnSeasonEnd -= OnSeasonEnd;
        PassManager.OnSeasonStart -= OnSeasonStart;
    }

    private void RefreshSeasonState()
    {
        Model.Set(PassScreenModel.ProgressionKey, new PassProgress(PlayerData.PassPoints, PassManager.SeasonLevel));
        Model.Set(PassScreenModel.RemainingTimeKey, PassManager.GetRemainingTimeDuration());
        Model.Set(PassScreenModel.HasPremiumKey, PassManager.IsTrackActivated(1));
    }

    /// <summary>
    /// Waits in real time, so the countdown goes on while game time is paused. The view is checked
    /// again after the wait because it may have closed during that second; the loop then ends by
    /// itself.
    /// </summary>
    private IEnumerator UpdateRemainingTime()
    {
        while (view.IsOpen)
        {
            yield return TimeUpdateInterval;
            if (view.IsOpen) Model.Set(PassScreenModel.RemainingTimeKey, PassManager.GetRemainingTimeDuration());
        }
    }

    private void OnScrolled(Vector2 position) => RefreshRowsInView();

    /// <summary>Makes the rows in view (and one partly shown at each end) and returns the others to the pool.</summary>
    private void RefreshRowsInView()
    {
        if (view.ScrollContent is not { } content || view.ScrollRectTransform is not { } viewport || levelHeight <= 0f) return;
        var top = Math.Max(0f, content.anchoredPosition.Y);
        // With rows 400 high, a viewport 1000 high and a scroll of 900, first is 2 and last is the
        // ceiling of 4.75, so 5. Rows 2 to 4 are visible and row 5 waits just below the edge.
        var first = (int)(top / levelHeight);
        var last = (int)MathF.Ceiling((top + viewport.rect.height) / levelHeight);
        RemoveRows(all: false, first, last);
        for (var index = first; index <= last; index++)
        {
            if (_rows.ContainsKey(index)) continue;
            var level = PassManager.GetPassLevelSlot(index);
            // An index with a negative level or without reward slots gets no row, and is looked up
            // again at the next refresh.
            if (level.Level < 0 || level.RewardSlots is not { Count: > 0 }) continue;
            if (PoolController.GetFromPool<PassLevelController>() is not { } row) continue;
            // The row moves from the pool into the list before Open, because Open sets an anchored
            // position, which counts from the parent.
            if (view.LevelSlotsGroup is { } group) row.transform.SetParent(group, worldPositionStays: false);
            row.Open(level);
            _rows.Add(index, row);
        }
    }

    /// <summary>
    /// Indexes are gathered first so that _rows is not changed while its keys are enumerated, and
    /// the list is a field so that scrolling does not allocate a new one. The defaults for first
    /// and last form an empty range and are meant for calls with all set.
    /// </summary>
    private void RemoveRows(bool all, int first = 0, int last = -1)
    {
        _rowsOutOfView.Clear();
        foreach (var index in _rows.Keys)
        {
            if (all || index < first || index > last) _rowsOutOfView.Add(index);
        }
        foreach (var index in _rowsOutOfView)
        {
            var row = _rows[index];
            row.Close();
            PoolController.ReturnToPool(row);
            _rows.Remove(index);
        }
    }

    /// <summary>
    /// A null season changes nothing here, so the offer and the end panel stay as they were. A
    /// season whose end is a SingleRewardLoop reuses the mounted panel; another kind of end
    /// unmounts it.
    /// </summary>
    private void OnSeason(bool init, Season? value)
    {
        if (value is not Season season) return;
        SetUpPremiumBuy(season);
        if (season.Pass.end is SingleRewardLoop loop)
        {
            _endPanel ??= passEndContainer?.Mount<PassSingleRewardLoopController>();
            _endPanel?.Setup(loop);
            _endPanel?.Open();
        }
        else if (_endPanel is not null)
        {
            _endPanel.Unmount();
            _endPanel = null;
        }
    }

    private void SetUpPremiumBuy(Season season)
    {
        // The offer needs a second track whose pass item is a GameItem with at least one payment;
        // the first payment is the one shown. Otherwise the button keeps its earlier setup.
        var tracks = season.Pass.passTracks;
        if (_buyButton is null || tracks.Count < 2 || tracks[1].passItem is not GameItem premium) return;
        if (ShopManager.Instance.TryGetPayment(premium, out var payments) && payments.Count > 0) _buyButton.Setup(premium, payments[0], BoundedUI, 0f);
    }

    private void OnPassProgressChanged(PassProgress progress) => Model.Set(PassScreenModel.ProgressionKey, progress);

    private void OnPassLevelChanged(int newLevel)
    {
        // The old level comes from the model, so this relies on OnPassProgressChanged not having
        // stored the new progress yet. Going from level 3 to 5, rows 2, 3 and 4 become reached,
        // row 4 gets the shine and row 2 loses it.
        var oldLevel = Model.Get<PassProgress>(PassScreenModel.ProgressionKey).level;
        for (var index = oldLevel - 1; index <= newLevel - 1; index++)
        {
            if (!_rows.TryGetValue(index, out var row)) continue;
            row.SetReached(true);
            if (index == newLevel - 1) row.SetActiveLevel(true);
        }
        if (oldLevel != newLevel && _rows.TryGetValue(oldLevel - 1, out var previous)) previous.SetActiveLevel(false);
        _endPanel?.UpdateAmounts();
    }

    private void OnSeasonStart()
    {
        Model.Set(PassScreenModel.SeasonKey, PassManager.ActiveSeason);
        RefreshSeasonState();
        // The rows held the ended season's rewards: they are made again for the new one.
        RemoveRows(all: true);
        RefreshRowsInView();
    }

    private void OnSeasonEnd()
    {
        Model.Set(PassScreenModel.SeasonKey, null);
        PopupsManager.Instance.ExpiredPassPopupController?.Open();
    }
}
