namespace KorvessaGames.QuenmarkCore.Widgets;

/// <summary>The number texts of stat and price labels, in the given culture (the device's current one when none is given).</summary>
public static class StringUtility
{
    /// <summary>Below 1000 the plain integer; from 1000 on, thousands with at most one decimal: 1234 reads "1.2k".</summary>
    public static string FormatNumber(int number, IFormatProvider? culture = null) =>
        number < 1000 ? number.ToString(culture) : string.Format(culture, "{0:0.#}k", number / 1000f);

    /// <summary>Whole numbers without decimals, else one decimal when it is enough, else two: 2, 2.5, 2.25.</summary>
    public static string FormatFloatNumber(float number, IFormatProvider? culture = null)
    {
        var hundredths = (int)MathF.Round(number * 100f, MidpointRounding.ToEven);
        if (hundredths % 100 == 0) return (hundredths / 100).ToString(culture);
        return number.ToString(hundredths % 10 == 0 ? "F1" : "F2", culture);
    }

    /// <summary><see cref="FormatFloatNumber"/> with a "+" in front of 0 and above.</summary>
    public static string FormatFloatNumberWithSign(float number, IFormatProvider? culture = null) =>
        number >= 0f ? "+" + FormatFloatNumber(number, culture) : FormatFloatNumber(number, culture);
}
