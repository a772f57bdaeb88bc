using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// One button of the bottom bar and the screen it owns. A locked button stays inert until the player has
/// discovered its feature; its screen is mounted the first time the button is set up unlocked. Selected, the
/// button takes the selection colour and grows while its content keeps its width.
/// </summary>
public sealed class TabButton : QZButton
{
    public TabTypes type;
    public Button? button;
    public Image? background;
    /// <summary>The button's content, counter-scaled so it keeps its width while the button grows.</summary>
    public Transform? safeScalePivot;
    public GameObject? locked;
    public GameObject? unlocked;
    public UIParticleAttractor? attractor;
    /// <summary>The template name of the tab's screen; none for a tab without one.</summary>
    public string? tab;

    private bool _isSelected;
    private bool _isInitialized;
    private Controller? _tabInstance;
    private Tween? _animationTween;
    private Vector3 _safeScale = Vector3.One;

    static TabButton() => Domain.RegisterReset(static () =>
    {
        SelectedColor = UnSelectedColor = Color.white;
        SelectScale = UnSelectScale = Vector3.One;
        SelectAnimationDuration = UnSelectAnimationDuration = 0f;
        SelectAnimationEase = UnSelectAnimationEase = Tweens.DefaultEase;
    });

    // The selection look, shared by every button and handed over by the bar's view.
    public static Color SelectedColor { get; set; } = Color.white;
    public static Color UnSelectedColor { get; set; } = Color.white;
    public static Vector3 SelectScale { get; set; } = Vector3.One;
    public static Vector3 UnSelectScale { get; set; } = Vector3.One;
    public static float SelectAnimationDuration { get; set; }
    public static float UnSelectAnimationDuration { get; set; }
    public static Ease SelectAnimationEase { get; set; } = Tweens.DefaultEase;
    public static Ease UnSelectAnimationEase { get; set; } = Tweens.DefaultEase;

    public event Action? OnClick;
    public event Action? OnAnimationUpdate;

    public TabTypes TabType => type;
    public UIParticleAttractor? Attractor => attractor;
    /// <summary>The mounted screen, once the button was set up unlocked.</summary>
    public Controller? Tab => _tabInstance;

    /// <summary>Home is always open and the map never; the others open with their discovery.</summary>
    public bool IsLocked => type switch
    {
        TabTypes.Store => !PlayerData.IsStoreDiscovered,
        TabTypes.Armory => !PlayerData.IsArmoryDiscovered,
        TabTypes.Gacha => !PlayerData.IsGachaDiscovered,
        TabTypes.Home => false,
        _ => true,
    };

    /// <summary>Shows the locked or unlocked state; the first unlocked set-up mounts the screen and wires the click.</summary>
    public void Initialize(Transform tabsParent)
    {
        if (IsLocked)
        {
            if (button is not null) button.interactable = false;
            locked?.SetActive(true);
            unlocked?.SetActive(false);
            return;
        }
        if (_isInitialized) return;
        if (tab is not null) _tabInstance = Quenmark.Instance.Mount<Controller>(tab, tabsParent);
        locked?.SetActive(false);
        unlocked?.SetActive(true);
        if (button is not null)
        {
            button.interactable = true;
            button.onClick.AddListener(RaiseClick);
        }
        _isInitialized = true;
    }

    public void Select()
    {
        if (_isSelected) return;
        _isSelected = true;
        _tabInstance?.Open();
        if (background is not null) background.color = SelectedColor;
        ScaleAnimation(SelectScale, SelectAnimationDuration, SelectAnimationEase);
    }

    public void UnSelect()
    {
        if (!Deselect()) return;
        ScaleAnimation(UnSelectScale, UnSelectAnimationDuration, UnSelectAnimationEase);
    }

    /// <summary>The bar closes: a selected button is unselected at once, without animating.</summary>
    public void OnClose()
    {
        if (!Deselect()) return;
        RememberSafeScale();
        if (_animationTween is not null && _animationTween.IsActive()) _animationTween.Kill();
        transform.localScale = UnSelectScale;
        KeepContentWidth();
    }

    /// <summary>Marks the button unselected and closes its screen; false when it was not selected.</summary>
    private bool Deselect()
    {
        if (!_isSelected) return false;
        _isSelected = false;
        _tabInstance?.Close();
        if (background is not null) background.color = UnSelectedColor;
        return true;
    }

    // Real time, like every button animation, so the bar also moves while the game is frozen.
    private void ScaleAnimation(Vector3 scale, float duration, Ease ease)
    {
        RememberSafeScale();
        if (_animationTween is not null && _animationTween.IsActive()) _animationTween.Kill();
        _animationTween = transform.ScaleTo(scale, duration).SetEase(ease).SetUpdate(true).OnUpdate(KeepContentWidth);
    }

    private void RememberSafeScale()
    {
        if (safeScalePivot is not null) _safeScale = safeScalePivot.localScale;
    }

    private void KeepContentWidth()
    {
        var width = transform.localScale.X;
        if (safeScalePivot is not null && width != 0f)
            safeScalePivot.localScale = new Vector3(1f / width, _safeScale.Y, _safeScale.Z);
        OnAnimationUpdate?.Invoke();
    }

    private void RaiseClick() => OnClick?.Invoke();
}
