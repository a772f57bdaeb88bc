using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The level panel of the loading screen: once the level manager reports the level loaded it closes the
/// screen at once, or, while the loading tutorial is due, shows the level's texts and waits for Play.
/// </summary>
public sealed class InGameLoadingScreenController : MonoBehaviour
{
    public Button? playButton;
    public GameObject? levelInfoPanel;
    public Text? intelText;
    public Text? targetText;
    public Text? descriptionText;

    private LevelManager? _levelManager;

    protected override void OnEnable()
    {
        _levelManager = FindObjectOfType<LevelManager>();
        if (_levelManager is not null) _levelManager.OnLevelLoadStateChanged += OnLevelLoadStateChanged;
        playButton?.onClick.AddListener(CloseLoadingScreen);
    }

    protected override void OnDisable()
    {
        if (_levelManager is not null) _levelManager.OnLevelLoadStateChanged -= OnLevelLoadStateChanged;
        _levelManager = null;
        playButton?.onClick.RemoveListener(CloseLoadingScreen);
    }

    private void OnLevelLoadStateChanged(bool loaded)
    {
        if (!loaded) return;
        if (!LevelFlowPlaceholders.ShouldPlayLoadingTutorial())
        {
            CloseLoadingScreen();
            return;
        }
        if (_levelManager?.CurrentLevel is { } level)
        {
            if (intelText is not null) intelText.text = level.intel;
            if (targetText is not null) targetText.text = level.target;
            if (descriptionText is not null) descriptionText.text = level.definition;
        }
        levelInfoPanel?.SetActive(true);
    }

    private void CloseLoadingScreen()
    {
        if (playButton is not null) playButton.interactable = false;
        // The loading scene goes away during the close, so the level manager hosts it.
        if (_levelManager is not null) _levelManager.StartCoroutine(LevelLoader.UnLoadLoadingScreen(LoadingType.LoadLevel));
    }
}
