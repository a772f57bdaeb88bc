using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Keeps a screen drawn over an empty world in a texture of the window's size and draws again only the part that
/// changed since the last frame, so a still screen costs one opaque copy a frame instead of blending every layer
/// again (on a software renderer the layers' pixels are most of a menu's frame).
/// </summary>
public sealed class UIComposite : IDisposable
{
    // A plain fetch, with nothing to tint or blend: a software renderer copies such a quad as a block of pixels
    // instead of shading each one, which makes a still screen's frame about as cheap as a clear.
    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private RenderTexture2D _target;
    private Shader _copy;

    public UIDamage Damage { get; } = new();

    /// <summary>
    /// Clears <paramref name="region"/> of the texture to the background and lets <paramref name="draw"/> paint it,
    /// clipped to it; a new texture (the first, or one of a new size) is painted whole.
    /// </summary>
    public void Redraw(Engine.Rect region, int width, int height, Raylib_cs.Color background, Action<Engine.Rect> draw)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = LoadColourTarget(width, height);
            if (_target.Id == 0)
            {
                Damage.Forget();
                return;
            }
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
            region = new Engine.Rect(0, 0, width, height);
        }
        Raylib.BeginTextureMode(_target);
        Raylib.BeginScissorMode((int)region.x, (int)region.y, (int)region.width, (int)region.height);
        Raylib.ClearBackground(background);
        Raylib.EndScissorMode();
        draw(region);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the texture onto the window as it is, without tint or blending: it covers the whole screen. False when there is none.</summary>
    public bool Present()
    {
        if (_target.Id == 0) return false;
        var texture = _target.Texture;
        if (_copy.Id == 0) _copy = Raylib.LoadShaderFromMemory(null, CopyFragment);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_copy);
        // Render textures are stored upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>
    /// Lets the texture and its copy shader go (a world is drawn under the UI now, and a software renderer keeps each
    /// compiled shader in main memory); the next kept frame starts anew.
    /// </summary>
    public void Release()
    {
        Unload();
        if (_copy.Id != 0) Raylib.UnloadShader(_copy);
        _copy = default;
        Damage.Forget();
    }

    /// <summary>
    /// A render texture with a colour buffer only: the UI draws without a depth test, and a software renderer keeps a
    /// depth buffer the size of the window in main memory.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        target.Texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete && target.Texture.Id != 0) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    private void Unload()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
