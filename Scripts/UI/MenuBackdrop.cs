using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>The menu's plain backdrop: hidden while a level is loaded, so the level's world shows behind the UI.</summary>
public sealed class MenuBackdrop : MonoBehaviour
{
    private Image? _image;
    private LevelManager? _levelManager;

    protected override void Start()
    {
        _image = GetComponent<Image>();
        _levelManager = LevelManager.Instance;
        _levelManager.OnLevelLoadStateChanged += OnLevelLoadStateChanged;
        OnLevelLoadStateChanged(LevelUtility.CurrentLevel is not null);
    }

    protected override void OnDestroy()
    {
        if (_levelManager) _levelManager!.OnLevelLoadStateChanged -= OnLevelLoadStateChanged;
    }

    private void OnLevelLoadStateChanged(bool levelLoaded)
    {
        if (_image) _image!.enabled = !levelLoaded;
    }
}
