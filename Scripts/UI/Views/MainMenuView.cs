using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The home screen's look: the city picture with the lock and message of a locked city, the offer area,
/// and the content root that holds the city name bar and the mission panel.
/// </summary>
public sealed class MainMenuView : EmptyView<MainMenuModel>
{
    public GameObject? winButton;
    public Image? cityImage;
    public GameObject? lockImage;
    public GameObject? cityLockedInfo;
    public Text? lockedCityMessage;
    public RectTransform? mapArea;
    /// <summary>The template names of the three mode buttons.</summary>
    public string storyMode = "";
    public string specialOpsMode = "";
    public string militaryOpsMode = "";

    public Transform RootTransform => ContentRoot!.transform;

    protected override void AddHandlers() { }
    public void SetCityImage(Sprite? image)
    {
        if (cityImage is not null) cityImage.sprite = image;
    }

    public void SetLockedCity(bool locked, string message)
    {
        if (lockedCityMessage is not null) lockedCityMessage.text = message;
        cityLockedInfo?.SetActive(locked);
        lockImage?.SetActive(locked);
    }
}
