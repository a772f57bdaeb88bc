/*
 * Gives the owner of the start panel setters for the Play button and the two text lines, and
 * reports taps on Play through OnPlayClick. Apart from that tap nothing is bound to the model
 * here, so the panel changes only when a setter is called.
 */
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The level start panel's look: the level's briefing, a line about a special bullet, and Play with its tutorial hand.</summary>
public sealed class LevelStartView : EmptyView<LevelStartModel>
{
    public Button? playButton;
    public QZButton? playButtonFeedback;
    public Image? playButtonImage;
    public Sprite? activeButtonSprite;
    public Sprite? disableButtonSprite;
    public GameObject? handContainer;
    public Text? levelDescriptionText;
    public Text? bulletDescriptionText;

    public event Action? OnPlayClick;

    protected override void AddHandlers() => BindTap(playButton, RaisePlayClick);

    /// <summary>
    /// The three flags are independent: (false, true, false) shows a Play button that cannot be
    /// pressed, with the disabled sprite and no hand. The feedback component is switched with
    /// interactability, so a disabled button does not react to touch through it.
    /// </summary>
    public void SetPlayButtonInteraction(bool isInteractable, bool isVisible, bool isTutorialVisible)
    {
        if (playButtonFeedback is not null) playButtonFeedback.enabled = isInteractable;
        if (playButton is not null)
        {
            playButton.interactable = isInteractable;
            playButton.gameObject.SetActive(isVisible);
        }
        handContainer?.SetActive(isTutorialVisible);
        if (playButtonImage is not null) playButtonImage.sprite = isInteractable ? activeButtonSprite : disableButtonSprite;
    }

    public void SetLevelDescription(string text)
    {
        if (levelDescriptionText is not null) levelDescriptionText.text = Texts.Get(text);
    }

    public void SetDescriptionText(string text)
    {
        if (bulletDescriptionText is not null) bulletDescriptionText.text = Texts.Get(text);
    }

    public void SetDescriptionTextVisibility(bool state) => bulletDescriptionText?.gameObject.SetActive(state);

    private void RaisePlayClick() => OnPlayClick?.Invoke();
}
