/*
 * Turns the base64url text of a TC string segment into bytes, reporting empty or undecodable text
 * as TcStringFormatException.
 */
namespace Platform.Tcf;

internal static class Base64Url
{
    public static byte[] Decode(string text)
    {
        if (text.Length == 0)
        {
            throw new TcStringFormatException("TC string is empty.");
        }

        var standard = text.Replace('-', '+').Replace('_', '/');
        // Restores the '=' padding FromBase64String requires: 6 characters get 2, 8 get none.
        standard = standard.PadRight(standard.Length + ((4 - (standard.Length % 4)) % 4), '=');
        try
        {
            return Convert.FromBase64String(standard);
        }
        catch (FormatException)
        {
            throw new TcStringFormatException("TC string is not base64url.");
        }
    }
}
