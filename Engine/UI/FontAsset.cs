namespace Engine.UI;

/// <summary>
/// A font by name: the faces it draws with, in order; a character comes from the first face that draws its script.
/// The host finds the faces' files.
/// </summary>
public sealed class FontAsset
{
    public string name { get; set; } = "";
    public List<string> faces { get; set; } = new();

    public override string ToString() => name;
}
