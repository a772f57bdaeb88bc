namespace KorvessaGames.QuenmarkCore.Widgets;

public static class MathUtility
{
    /// <summary>Maps a value linearly from one range to another, without clamping; the source range must not be empty.</summary>
    public static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        (value - fromMin) / (fromMax - fromMin) * (toMax - toMin) + toMin;
}
