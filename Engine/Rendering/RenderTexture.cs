namespace Engine;

/// <summary>
/// A picture a camera draws into and the UI shows. The host owns the pixels; the size follows the place that shows
/// it (the host writes the size it was last shown at, in screen pixels), so it is drawn at the screen's own resolution.
/// </summary>
public sealed class RenderTexture
{
    public string name { get; }
    public int width { get; set; }
    public int height { get; set; }

    public RenderTexture(string name) => this.name = name;
}
