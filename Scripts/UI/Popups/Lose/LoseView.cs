/*
 * Shows why the level was lost and whether there is a streak to protect, by binding to two
 * LoseModel keys. The overrides hand this popup's buttons and price texts to the shared streak
 * restart base. LoseController drives the rest: it sets the model on opening and starts the wait
 * for the Quit button once the opening has ended.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The lose popup: the fail reason, the win-streak bar and the restart, protect and quit buttons.</summary>
public sealed class LoseView : StreakRestartView<LoseModel>
{
    public Button? RestartButton;
    public Button? ProtectWinStreakButton;
    public Button? QuitButton;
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

    public override Button? RestartTarget => RestartButton;
    public override Button? ProtectTarget => ProtectWinStreakButton;
    protected override Text? RestartPriceText => restartButtonCostT;
    protected override Text? ProtectPriceText => protectButtonCostT;

    /// <summary>
    /// Waits in real time, so slowed or paused game time doesn't delay Quit. It must be run as a
    /// coroutine, after the controller has hidden the button in Open.
    /// </summary>
    public IEnumerator ShowQuitButton()
    {
        yield return new WaitForSecondsRealtime(UIManager.Instance.Config.continueButtonWaitSeconds);
        QuitButton?.gameObject.SetActive(true);
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(LoseModel.FailReasonDetails, OnFailReasonDetails);
        Bind(LoseModel.HasWinStreak, OnHasWinStreak);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    private void OnFailReasonDetails(bool init, GameOverTypeData? value)
    {
        // The model starts with null, which leaves the template's texts and the hidden image as
        // they are.
        if (value is not GameOverTypeData data) return;
        if (failReasonTitleT is not null) failReasonTitleT.text = Texts.Get(data.title);
        // The title comes from the game-over type but the tip from the active level; without a
        // level or a tip, an empty key is looked up.
        if (failReasonDetailsT is not null) failReasonDetailsT.text = Texts.Get(LevelManager.Instance.GetActiveLevelData()?.failTip ?? "");
        if (failReasonImage is not null)
        {
            failReasonImage.sprite = data.image;
            failReasonImage.enabled = data.image is not null;
        }
    }

    private void OnHasWinStreak(bool init, bool hasStreak)
    {
        if (protectButtonBGImage is null) return;
        var sprite = hasStreak ? greenButtonIcon : grayButtonIcon;
        // A missing sprite leaves the current one in place, and the colour alone then marks the
        // state.
        if (sprite is not null) protectButtonBGImage.sprite = sprite;
        protectButtonBGImage.color = hasStreak ? greenButtonColor : grayButtonColor;
    }
}
