namespace Game.UI;

/// <summary>The level index an upgrade panel shows and the index it would go to, -1 when there is none.</summary>
public readonly record struct WeaponLevelInfo(int x, int y)
{
    public const int NoNextLevel = -1;
}
