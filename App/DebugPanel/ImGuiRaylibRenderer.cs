/*
 * Turns ImGui's finished draw data into rlgl triangles. The constructor uploads the font atlas and
 * gives ImGui its texture id, which comes back in the draw commands; Render then walks the lists
 * and passes each command to DrawTriangles inside its own scissor box. Creation, drawing and
 * Dispose all need the window's graphics context, so the renderer must be disposed before the
 * window closes.
 */
using ImGuiNET;
using Raylib_cs;

namespace App.DebugPanel;

/// <summary>Draws ImGui's triangle lists with rlgl: one font texture, clip rectangles as scissor boxes.</summary>
internal sealed unsafe class ImGuiRaylibRenderer : IDisposable
{
    private Texture2D _fontTexture;

    public ImGuiRaylibRenderer(ImFontAtlasPtr fonts)
    {
        // The pixels belong to the atlas and the image only points at them, so the upload has to
        // come before ClearTexData frees them.
        fonts.GetTexDataAsRGBA32(out byte* pixels, out var width, out var height);
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _fontTexture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(_fontTexture, TextureFilter.Bilinear);
        fonts.SetTexID((IntPtr)_fontTexture.Id);
        fonts.ClearTexData();
    }

    public void Render(ImDrawDataPtr drawData)
    {
        // Whatever Raylib batched so far is drawn first, and ImGui's lists wind either way.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var origin = drawData.DisplayPos;
        for (var n = 0; n < drawData.CmdListsCount; n++)
        {
            var list = drawData.CmdListsRange[n];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero || command.ElemCount == 0) continue;
                var clip = command.ClipRect;
                // ClipRect holds two corners, while the scissor takes a corner and a size: with
                // the origin at 0, (10, 20, 110, 70) becomes a 100 by 50 box at (10, 20).
                // Beginning and ending the scissor both flush the batch, which keeps each
                // command's triangles inside its own box.
                Raylib.BeginScissorMode((int)(clip.X - origin.X), (int)(clip.Y - origin.Y),
                    (int)(clip.Z - clip.X), (int)(clip.W - clip.Y));
                DrawTriangles(vertices + command.VtxOffset, indices + command.IdxOffset, command.ElemCount, (uint)command.TextureId);
                Raylib.EndScissorMode();
            }
        }
        Rlgl.SetTexture(0);
        // Culling can return here because EndScissorMode has already drawn the triangles that
        // needed it off.
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ImDrawVert* vertices, ushort* indices, uint count, uint texture)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (var i = 0; i < count; i++)
        {
            // A full batch is drawn and the mode and texture carried on.
            if (i % 3 == 0) Rlgl.CheckRenderBatchLimit(3);
            var vertex = vertices[indices[i]];
            var colour = vertex.col;
            // Red sits in the lowest byte: 0xFF336699 gives red 0x99, green 0x66, blue 0x33 and
            // alpha 0xFF.
            Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
            Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
            Rlgl.Vertex2f(vertex.pos.X, vertex.pos.Y);
        }
        Rlgl.End();
    }

    public void Dispose()
    {
        // Resetting the texture to its default sets the id to 0, so a second call does nothing.
        if (_fontTexture.Id == 0) return;
        Raylib.UnloadTexture(_fontTexture);
        _fontTexture = default;
    }
}
