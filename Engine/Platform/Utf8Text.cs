using System.Text;

namespace Engine;

/// <summary>UTF-8 that refuses bytes it cannot read instead of turning them into replacement characters.</summary>
public static class Utf8Text
{
    public static readonly Encoding Strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
