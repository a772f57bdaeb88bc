using System.Collections;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The home screen's offer area. For now it holds the season pass button: shown once the pass is discovered, with a
/// dot while rewards wait and the season's time left, refreshed every second while the area is open.
/// </summary>
public sealed class OfferPlacementsController : Controller<OfferPlacementsView, OfferPlacementsModel>
{
    public const string PassButtonAction = "mainmenu_battlepass";

    private static readonly WaitForSecondsRealtime TimerInterval = new(1f);

    private bool m_isOpen;
    private TapBindings _taps = null!;

    /// <summary>Raised after the pass button has opened the pass screen.</summary>
    public event Action? OnPassButtonClicked;

    protected override void Initialize()
    {
        _taps = new TapBindings();
        base.Initialize();
    }

    protected override void AddHandlers() => _taps.Add(view.passButton, OnPassClick);

    protected override void RemoveHandlers()
    {
        _taps.RemoveAll();
        if (UIManager.Instance.PassScreenController is { } pass) pass.OnClosed -= OnPassClosed;
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        ValidatePassVisibility();
        if (UIManager.Instance.PassScreenController is { } pass)
        {
            pass.OnClosed -= OnPassClosed;
            pass.OnClosed += OnPassClosed;
        }
        base.Open();
        m_isOpen = true;
        StartCoroutine(UpdatePassTimer());
    }

    public override void Close()
    {
        if (UIManager.Instance.PassScreenController is { } pass) pass.OnClosed -= OnPassClosed;
        base.Close();
        m_isOpen = false;
    }

    /// <summary>Shows the pass button once the pass is discovered, and then its dot while rewards wait.</summary>
    public void ValidatePassVisibility()
    {
        var discovered = PlayerData.IsPassDiscovered;
        Model.Set(OfferPlacementsModel.PassVisibilityKey, discovered);
        if (discovered) Model.Set(OfferPlacementsModel.PassNotificationKey, PassManager.HasAvailableRewards());
    }

    private IEnumerator UpdatePassTimer()
    {
        Model.Set(OfferPlacementsModel.PassRemainingTimeKey, PassManager.GetRemainingTimeDuration());
        while (m_isOpen)
        {
            yield return TimerInterval;
            Model.Set(OfferPlacementsModel.PassRemainingTimeKey, PassManager.GetRemainingTimeDuration());
        }
    }

    private void OnPassClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(KorvessaGames.PassModule.Examples.PassScreenController.ButtonClickAction, PassButtonAction);
        UIManager.Instance.PassScreenController?.Open();
        OnPassButtonClicked?.Invoke();
    }

    private void OnPassClosed() => ValidatePassVisibility();
}
