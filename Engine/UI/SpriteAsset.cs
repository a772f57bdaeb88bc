namespace Engine.UI;

/// <summary>
/// A named list of sprites that texts place inline: <c>&lt;sprite=0&gt;</c> by index,
/// <c>&lt;sprite name=gold&gt;</c> by name (any letter case). Texts use <see cref="defaultAsset"/>.
/// </summary>
public sealed class SpriteAsset
{
    private static SpriteAsset? _default;
    private readonly List<Sprite> _sprites = new();

    static SpriteAsset() => Domain.RegisterReset(() => _default = null);

    public SpriteAsset(string name, params Sprite[] sprites)
    {
        this.name = name;
        _sprites.AddRange(sprites);
    }

    public static SpriteAsset? defaultAsset
    {
        get => _default;
        set => _default = value;
    }

    public string name { get; }
    public int count => _sprites.Count;

    public void Add(Sprite sprite) => _sprites.Add(sprite);

    public Sprite? Get(int index) => index >= 0 && index < _sprites.Count ? _sprites[index] : null;

    public Sprite? Find(string spriteName)
    {
        foreach (var sprite in _sprites)
            if (string.Equals(sprite.name, spriteName, StringComparison.OrdinalIgnoreCase)) return sprite;
        return null;
    }
}
