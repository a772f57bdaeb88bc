namespace Engine.UI;

/// <summary>Shows a render texture over its rectangle, tinted by its colour; with no texture it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture { get; set; }
}
