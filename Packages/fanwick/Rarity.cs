namespace KorvessaGames.FanwickModule;

/// <summary>How rare an item or a chest reward is; weapons, skins and reward cards show it.</summary>
public enum Rarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
