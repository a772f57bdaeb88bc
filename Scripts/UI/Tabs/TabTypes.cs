namespace Game.UI;

/// <summary>The tabs of the bottom bar; the value is also the button's index in the bar.</summary>
public enum TabTypes
{
    Store = 0,
    Armory = 1,
    Home = 2,
    Gacha = 3,
    Map = 4,
}
