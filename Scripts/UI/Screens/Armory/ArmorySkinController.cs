/*
 * Shows the selected weapon's skins as a pool of rows and keeps at most one row selected and one
 * equipped. Open fills row i with skin i and opens it; what a row reports comes back through
 * OnSkinSelected and OnSkinEquipped, which look the skin up in the list and clear the row marked
 * before. Selecting previews the skin on the showcase, and Close puts the weapon itself back there
 * and returns the armory's bottom content. The view supplies the slide and fade, and the panel is
 * deactivated when the closing ends.
 */
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;
using KorvessaGames.QuenmarkTween;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The armory's skins panel: one row per skin of the selected weapon, to preview it on the showcase, buy it or equip
/// it. The rows report their state as they open, so the panel always knows the selected and the equipped row.
/// </summary>
public sealed class ArmorySkinController : Controller<ArmorySkinView, ArmorySkinModel>
{
    public RectTransform? content;

    /// <summary>
    /// Rows are mounted on demand and reused: three skins mount three rows, a later weapon with
    /// five adds two, and one with two skins leaves the rest closed.
    /// </summary>
    private readonly List<SkinButtonController> m_skinButtons = new();
    private List<WeaponSkin> m_skins = new();
    /// <summary>
    /// Both indexes point into m_skins and the rows alike, with -1 for none; they are range-checked
    /// before use.
    /// </summary>
    public int prevSelectedIndex = -1;
    public int prevEquippedIndex = -1;

    public ArmoryScreenController? ArmoryScreen { get; set; }

    /// <summary>Raised when another skin has become the equipped one.</summary>
    public event Action? OnSkinEquip;

    public IReadOnlyList<SkinButtonController> SkinButtons => m_skinButtons;

    protected override void Initialize()
    {
        // Puts the view in its hidden pose, so the first opening starts faded out and below its
        // place.
        base.Initialize();
        view.ResetView();
    }

    protected override void AddHandlers()
    {
        BindTap(view.closeButton, OnCloseClicked);
        BindTap(view.closeButtonTop, OnCloseClicked);
        Listen<OnCloseEndEvent>(h => view.OnCloseEnd += h, h => view.OnCloseEnd -= h, HideWhenClosed);
    }

    // Closed, the panel is out of the hierarchy: its faded group would still catch the armory's taps.
    private void HideWhenClosed() => gameObject.SetActive(false);

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (ArmoryScreen?.SelectedWeapon is { } weapon && content is not null)
        {
            // Set before the rows open, because their reports are answered by searching this list.
            m_skins = weapon.skins;
            for (var i = 0; i < m_skins.Count; i++)
            {
                if (m_skinButtons.Count < i + 1)
                {
                    if (content.Mount<SkinButtonController>() is not { } row) break;
                    // Hooked once, when the row is mounted; doing it at each Open would answer one
                    // tap several times.
                    row.OnSelectedEvent += OnSkinSelected;
                    row.OnEquipEvent += OnSkinEquipped;
                    m_skinButtons.Add(row);
                }
                m_skinButtons[i].Setup(weapon, m_skins[i]);
                m_skinButtons[i].Open();
            }
        }
        base.Open();
        // Lays the rows out at once, now that they are filled and open, so the list has its height
        // before it is seen.
        if (content is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public override void Close()
    {
        foreach (var row in m_skinButtons) row.Close();
        // Ends a preview: the showcase goes back to the weapon, whatever skin was last selected.
        if (ArmoryScreen?.SelectedWeapon is { } weapon) WeaponManager.Instance.Showcase?.ShowWeapon(weapon);
        base.Close();
        ArmoryScreen?.OpenBottomContent();
    }

    private void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, "armoryskin_close");
        Close();
    }

    private void OnSkinSelected(WeaponSkin skin)
    {
        var index = m_skins.IndexOf(skin);
        // A tap on the selected row changes nothing, and neither does a report from a row that was
        // selected already. A skin outside the list gives -1, which the range test below keeps
        // from being used as an index.
        if (index == prevSelectedIndex) return;
        if (prevSelectedIndex >= 0 && prevSelectedIndex < m_skinButtons.Count) m_skinButtons[prevSelectedIndex].UnSelect();
        prevSelectedIndex = index;
        WeaponManager.Instance.Showcase?.ShowWeapon(skin.id);
    }

    private void OnSkinEquipped(WeaponSkin skin)
    {
        var index = m_skins.IndexOf(skin);
        // The equipped row reports itself too as it opens, so the event is raised only when the
        // index differs from the last one.
        if (index == prevEquippedIndex) return;
        if (prevEquippedIndex >= 0 && prevEquippedIndex < m_skinButtons.Count) m_skinButtons[prevEquippedIndex].UnEquip();
        prevEquippedIndex = index;
        OnSkinEquip?.Invoke();
    }
}

/// <summary>The skins panel's look: a panel that slides up and fades in, with two close buttons.</summary>
public sealed class ArmorySkinView : TweenView<ArmorySkinModel>
{
    /// <summary>
    /// Far enough down to start the slide from below; TweenReset and TweenClose both use it, so the
    /// panel opens from where it closed.
    /// </summary>
    private const float HiddenY = -1000f;
    private const float Duration = 0.4f;

    public Button? closeButton;
    public Button? closeButtonTop;
    public CanvasGroup? canvasGroup;
    public RectTransform? skinPanel;

    public event Action? OnCloseClickEvent;

    protected override void AddHandlers()
    {
        closeButton?.onClick.AddListener(RaiseCloseClick);
        closeButtonTop?.onClick.AddListener(RaiseCloseClick);
    }

    protected override void RemoveHandlers()
    {
        closeButton?.onClick.RemoveListener(RaiseCloseClick);
        closeButtonTop?.onClick.RemoveListener(RaiseCloseClick);
    }

    private void RaiseCloseClick() => OnCloseClickEvent?.Invoke();

    protected override void TweenReset()
    {
        if (canvasGroup is { } group)
        {
            group.alpha = 0f;
            group.interactable = false;
            group.blocksRaycasts = true;
        }
        // Only Y is replaced, so the panel keeps its horizontal place.
        if (skinPanel is not null) skinPanel.anchoredPosition = skinPanel.anchoredPosition with { Y = HiddenY };
    }

    protected override Tween TweenOpen()
    {
        var sequence = Tweens.Sequence();
        if (canvasGroup is { } group)
        {
            group.blocksRaycasts = true;
            // The fade and the slide are joined and run together for 0.4 s. Buttons answer only
            // once the fade is complete, so a tap cannot close a panel that is still coming in.
            sequence.Join(group.FadeTo(1f, Duration).OnComplete(() => group.interactable = true));
        }
        if (skinPanel is not null) sequence.Join(skinPanel.AnchorPosYTo(0f, Duration));
        return sequence.AppendInterval(0f).SetEase(Ease.OutSine).SetUpdate(true);
    }

    protected override Tween TweenClose()
    {
        var sequence = Tweens.Sequence();
        if (canvasGroup is { } group)
        {
            // Taken off input before the fade starts, so a second tap on a close button does not
            // reach it while the panel leaves.
            group.interactable = false;
            sequence.Join(group.FadeTo(0f, Duration).OnComplete(() => group.blocksRaycasts = true));
        }
        if (skinPanel is not null) sequence.Join(skinPanel.AnchorPosYTo(HiddenY, Duration));
        return sequence.AppendInterval(0f).SetEase(Ease.InSine).SetUpdate(true);
    }
}
