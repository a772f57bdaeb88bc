/*
 * Hands out one GPU texture per sprite object, from painted pixels when the sprite has them and
 * otherwise from its image file. Failures are cached as null too, so a missing file is logged once
 * and not tried again on each Get. The cache owns its textures: callers must not unload them, nor
 * use them after Dispose.
 */
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>GPU textures for sprites, made once per sprite.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.UI.Sprite, Texture2D?> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D? Get(Engine.UI.Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Create(sprite);
        _textures[sprite] = texture;
        return texture;
    }

    private static unsafe Texture2D? Create(Engine.UI.Sprite sprite)
    {
        Texture2D texture;
        if (sprite.PaintPixels() is { } pixels)
        {
            fixed (byte* data = pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = sprite.width,
                    Height = sprite.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                // The upload reads the pixels through a raw pointer, so it has to happen while the
                // array is pinned. The image borrows managed memory and must not be passed to
                // UnloadImage.
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        else
        {
            if (AssetPath.Inside(Application.dataPath, sprite.path ?? "", "Sprite '" + sprite.name + "'") is not { } file) return null;
            if (!File.Exists(file))
            {
                Debug.LogError($"Sprite '{sprite.name}': image file '{file}' not found.");
                return null;
            }
            texture = Raylib.LoadTexture(file);
        }
        // Raylib reports a failed load as id 0.
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
