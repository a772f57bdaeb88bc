using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The price texts of the restart and protect buttons, shared by the lose and are-you-sure popups.</summary>
public static class StreakRestartTexts
{
    public static string Restart(int cost) => string.Format(CultureInfo.InvariantCulture, "restart<sprite name=energy>{0}", cost);

    public static string Protect(PaymentBase payment) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite name={0}>{1}", payment.PaymentType, payment.Price);

    /// <summary>A video-paid price is red so the mark beside it reads as the way to pay.</summary>
    public static void ShowVideoMark(GameObject? mark, Text? price, bool show)
    {
        mark?.SetActive(show);
        if (price is not null) price.color = show ? new Color(1f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
    }
}
