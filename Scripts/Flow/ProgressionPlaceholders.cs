namespace Game;

/// <summary>
/// What the game manager, the landing sequence and the debug options ask of subsystems still to come: the
/// shop. Each does nothing until its owner arrives.
/// </summary>
internal static class ProgressionPlaceholders
{
    /// <summary>The look-acceleration threshold of a player character without its input component.</summary>
    public const float DefaultLookAccelerationThreshold = 0.4f;

    // Shop: the catalogue's item of a category at a position, and buying it with the first payment of the
    // item at another position.
    public static GameItem? FindShopItem(ItemCategory category, int itemIndex) => null;
    public static void BuyShopItem(ItemCategory category, int itemIndex, int paymentItemIndex, string purchaseUI) { }
}
