/*
 * Shows why the level was lost and what restarting or protecting the streak costs, by turning four
 * model values into texts, sprites and colours. Handlers check the type of each value and ignore
 * one that does not fit. Opening clears the video mark and the glow, which the popup's owner turns
 * on through the public setters. The quit button is revealed separately by a coroutine.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The lose popup: the fail reason, the win-streak bar and the restart, protect and quit buttons.</summary>
public sealed class LoseView : PopupView<LoseModel>
{
    public Button? RestartButton;
    public Button? ProtectWinStreakButton;
    public Button? QuitButton;
    public RectTransform? winStreakContainer;
    /// <summary>The glow that draws the eye to the protect button while there is a streak to keep.</summary>
    public GameObject? protectButtonEffect;
    public Image? failReasonImage;
    public Text? failReasonTitleT;
    public Text? failReasonDetailsT;
    public Text? restartButtonCostT;
    public Text? protectButtonCostT;
    public Image? protectButtonBGImage;
    public Sprite? greenButtonIcon;
    public Sprite? grayButtonIcon;
    public Color greenButtonColor = Color.white;
    public Color grayButtonColor = Color.white;
    public GameObject? rwContainer;

    public override void Open()
    {
        SetRWContainer(false);
        SetProtectEffect(false);
        base.Open();
    }

    public void SetRWContainer(bool show)
    {
        // The model flag and the visible mark are set together, so code reading the model agrees
        // with what the player sees.
        Model.Set(LoseModel.IsRWButtonActive, show);
        StreakRestartTexts.ShowVideoMark(rwContainer, protectButtonCostT, show);
    }

    public void SetProtectEffect(bool on) => protectButtonEffect?.SetActive(on);

    public IEnumerator ShowQuitButton()
    {
        // The wait runs on real time, so it ends even while the game's time scale is zero. The
        // method has to be started as a coroutine, and it only shows the button; hiding it
        // beforehand is up to the caller.
        yield return new WaitForSecondsRealtime(UIManager.Instance.Config.continueButtonWaitSeconds);
        QuitButton?.gameObject.SetActive(true);
    }

    protected override void AddHandlers()
    {
        Model.Subscribe(LoseModel.FailReasonDetails, OnFailReasonDetails);
        Model.Subscribe(LoseModel.RestartCost, OnRestartCost);
        Model.Subscribe(LoseModel.ProtectPayment, OnProtectPayment);
        Model.Subscribe(LoseModel.HasWinStreak, OnHasWinStreak);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(LoseModel.FailReasonDetails, OnFailReasonDetails);
        Model.Unsubscribe(LoseModel.RestartCost, OnRestartCost);
        Model.Unsubscribe(LoseModel.ProtectPayment, OnProtectPayment);
        Model.Unsubscribe(LoseModel.HasWinStreak, OnHasWinStreak);
    }

    private void OnFailReasonDetails(bool init, object? value)
    {
        if (value is not GameOverTypeData data) return;
        if (failReasonTitleT is not null) failReasonTitleT.text = data.title;
        // The title and image come from the fail reason, but the tip comes from the active level;
        // with no level or no tip the line is empty.
        if (failReasonDetailsT is not null) failReasonDetailsT.text = LevelManager.Instance.GetActiveLevelData()?.failTip ?? "";
        if (failReasonImage is not null)
        {
            failReasonImage.sprite = data.image;
            // Without a picture the image is disabled, so no blank box is drawn in its place.
            failReasonImage.enabled = data.image is not null;
        }
    }

    private void OnRestartCost(bool init, object? value)
    {
        if (value is int cost && restartButtonCostT is not null) restartButtonCostT.text = StreakRestartTexts.Restart(cost);
    }

    private void OnProtectPayment(bool init, object? value)
    {
        // Only the caption is written here; a video payment does not switch the mark on, which
        // takes a call to SetRWContainer.
        if (value is PaymentBase payment && protectButtonCostT is not null) protectButtonCostT.text = StreakRestartTexts.Protect(payment);
    }

    private void OnHasWinStreak(bool init, object? value)
    {
        if (value is not bool hasStreak || protectButtonBGImage is null) return;
        var sprite = hasStreak ? greenButtonIcon : grayButtonIcon;
        // A missing sprite keeps the present one, while the colour below still changes, so the two
        // states can differ by tint alone.
        if (sprite is not null) protectButtonBGImage.sprite = sprite;
        protectButtonBGImage.color = hasStreak ? greenButtonColor : grayButtonColor;
    }
}
