using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.CharacterController;

namespace Game.UI;

/// <summary>
/// One section of a shop: a title over one button per item, at most a given number of them. Buttons are mounted by
/// the controller type the shop database names; a bought item that the shop no longer sells is announced as sold
/// out, and the section takes the height of its title and buttons after every change.
/// </summary>
public sealed class ShopSectionController : Controller<ShopSectionView, ShopSectionModel>
{
    public const float TitleAreaSize = 135f;

    private readonly List<IShopButton> m_shopButtons = [];
    private int m_maxItemCount = -1;

    public event Action? OnResized;

    public IReadOnlyList<IShopButton> ShopButtons => m_shopButtons;

    protected override void AddHandlers() { }

    public void Setup(string sectionName, string buttonControllerName, List<GameItem> items, int maxItemCount, bool showTitle)
    {
        Model.Set(ShopSectionModel.TitleKey, sectionName);
        Model.Set(ShopSectionModel.ShowTitleKey, showTitle);
        m_maxItemCount = maxItemCount;
        SetupItems(items, buttonControllerName);
    }

    public void SetupItems(List<GameItem> items, string buttonControllerName)
    {
        var count = items.Count;
        var shown = m_maxItemCount == -1 || m_maxItemCount >= count ? count : m_maxItemCount;
        if (count < m_shopButtons.Count)
        {
            for (var i = m_shopButtons.Count - 1; i >= count; i--)
            {
                m_shopButtons[i].UnMount();
                m_shopButtons.RemoveAt(i);
            }
        }
        else
        {
            while (m_shopButtons.Count < shown && MountButton(buttonControllerName) is { } button) m_shopButtons.Add(button);
        }
        var shop = ShopManager.Instance;
        for (var i = 0; i < shown && i < m_shopButtons.Count; i++)
        {
            if (!shop.TryGetPayment(items[i], out var payments) || payments.Count == 0) continue;
            m_shopButtons[i].Open();
            m_shopButtons[i].Setup(items[i], payments[0], "");
        }
        Resize();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        Resize();
    }

    public void Resize()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(ResizeRoutine());
    }

    private IShopButton? MountButton(string buttonControllerName)
    {
        var container = view.itemContainer ?? (RectTransform)transform;
        if (UIManager.QuenmarkMountMethod(container, buttonControllerName) is not IShopButton button) return null;
        button.OnPaymentSuccessful += OnButtonPaymentSuccessful;
        return button;
    }

    // The shop marks a one-time item sold out when it is granted; a pack stays for sale.
    private void OnButtonPaymentSuccessful(GameItem item)
    {
        if (!ShopManager.Instance.TryGetPayment(item, out _)) InLevelEvents.OnItemSoldOut.Raise(item);
    }

    private IEnumerator ResizeRoutine()
    {
        if (view.itemContainer is not { } items) yield break;
        LayoutRebuilder.ForceRebuildLayoutImmediate(items);
        yield return null;
        var showTitle = Model.Get(ShopSectionModel.ShowTitleKey) is true;
        var titleHeight = showTitle ? TitleAreaSize : 0f;
        items.anchoredPosition = new Vector2(0f, -titleHeight);
        var own = (RectTransform)transform;
        own.sizeDelta = new Vector2(own.sizeDelta.X, titleHeight + items.rect.height);
        OnResized?.Invoke();
    }
}
