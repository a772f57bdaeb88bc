using System.Numerics;

namespace Game.UI;

/// <summary>The anchor points the templates place their nodes by, horizontally centred.</summary>
internal static class TemplateAnchors
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
}
