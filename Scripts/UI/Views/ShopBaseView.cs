/*
 * Gives both shops a shared view type that exposes the section container and binds nothing to the
 * model, so their sections are filled from outside.
 */
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A shop: the vertical group that holds its sections.</summary>
public abstract class ShopBaseView<TModel> : EmptyView<TModel> where TModel : ShopBaseModel
{
    public VerticalLayoutGroup? sectionContainer;

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class ShopScreenView : ShopBaseView<ShopScreenModel>
{
}

public sealed class MiniShopView : ShopBaseView<MiniShopModel>
{
}
