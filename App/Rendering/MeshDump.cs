/*
 * Holds one frame's drawing data in memory and turns it into a flat binary file and back. A caller
 * fills the properties and the two lists, then Write puts everything out in one fixed order; Read
 * takes the values back in that same order and returns a new dump. The file has no field names or
 * offsets, so the order and width of the values are the whole format, and a change to one method
 * needs the same change in the other. Draws refer to meshes by their place in the mesh list, so
 * several draws can share one mesh.
 */
using System.Numerics;

namespace App.Rendering;

/// <summary>
/// The meshes one frame drew, in Raylib's space and draw order, with the camera, the lighting, the sky and the
/// rain: written by the game so a bare program can redraw the very same frame beside it (the window bench). The
/// first <see cref="OpaqueDraws"/> draws come before the sky, the see-through ones after it. Plain numbers only,
/// no engine types.
/// </summary>
public sealed class MeshDump
{
    /// <summary>
    /// BinaryWriter puts the low byte first, so the file starts with the bytes 4D 44 4D 32, which
    /// read as the text in order.
    /// </summary>
    private const int Magic = 0x324D444D; // "MDM2"

    /// <summary>
    /// Normals must be as long as Vertices: the file stores a single count for both, and Read uses
    /// it for each array.
    /// </summary>
    public readonly record struct MeshData(Vector3[] Vertices, Vector3[] Normals, ushort[] Indices);
    /// <summary>
    /// Mesh is an index into Meshes, from 0 to Meshes.Count - 1; Read checks that range.
    /// </summary>
    public readonly record struct Draw(int Mesh, Matrix4x4 Placement, uint Rgba, Vector3 Emission);

    public Vector3 CameraPosition { get; set; }
    public Vector3 CameraTarget { get; set; }
    public Vector3 CameraUp { get; set; }
    public float FieldOfView { get; set; }
    public float Near { get; set; }
    public float Far { get; set; }
    public uint Background { get; set; }
    public LitFrame Lit { get; set; }
    public SkyFrame? Sky { get; set; }
    public float RainIntensity { get; set; }
    public float Time { get; set; }
    /// <summary>
    /// Splits Draws in two by position, so the order of that list matters; Read accepts 0 up to and
    /// including Draws.Count.
    /// </summary>
    public int OpaqueDraws { get; set; }
    public List<MeshData> Meshes { get; } = new();
    public List<Draw> Draws { get; } = new();

    /// <summary>
    /// Replaces a file that already exists at the path.
    /// </summary>
    public void Write(string file)
    {
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write(Magic);
        Write(writer, CameraPosition);
        Write(writer, CameraTarget);
        Write(writer, CameraUp);
        writer.Write(FieldOfView);
        writer.Write(Near);
        writer.Write(Far);
        writer.Write(Background);
        var lit = Lit;
        // The six vectors, then the five floats, follow the parameter order of LitFrame, which
        // Read passes straight to its constructor.
        foreach (var v in (ReadOnlySpan<Vector3>)[lit.SunDirection, lit.SunColor, lit.Ambient, lit.Sky, lit.ViewPosition, lit.FogColor]) Write(writer, v);
        foreach (var f in (ReadOnlySpan<float>)[lit.FogParams.X, lit.FogParams.Y, lit.FogParams.Z, lit.FogParams.W, lit.Wetness]) writer.Write(f);
        writer.Write(Sky is not null);
        // Without a sky, four zero vectors are still written after the flag, so the header has the
        // same length either way.
        var sky = Sky.GetValueOrDefault();
        foreach (var v in (ReadOnlySpan<Vector3>)[sky.Top, sky.Horizon, sky.Below, sky.Rows]) Write(writer, v);
        writer.Write(RainIntensity);
        writer.Write(Time);
        writer.Write(OpaqueDraws);
        writer.Write(Meshes.Count);
        foreach (var mesh in Meshes)
        {
            // Both counts come before the data so Read can size its arrays. A mesh of 4 vertices
            // and 6 indices takes 8 + 48 + 48 + 12 = 116 bytes.
            writer.Write(mesh.Vertices.Length);
            writer.Write(mesh.Indices.Length);
            foreach (var v in mesh.Vertices) Write(writer, v);
            foreach (var n in mesh.Normals) Write(writer, n);
            foreach (var i in mesh.Indices) writer.Write(i);
        }
        writer.Write(Draws.Count);
        foreach (var draw in Draws)
        {
            writer.Write(draw.Mesh);
            var m = draw.Placement;
            // Row by row, the order in which the Matrix4x4 constructor takes its cells in Read.
            ReadOnlySpan<float> cells = [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];
            foreach (var cell in cells) writer.Write(cell);
            writer.Write(draw.Rgba);
            Write(writer, draw.Emission);
        }
    }

    /// <summary>Reads a dump; a file that is not one throws <see cref="InvalidDataException"/>.</summary>
    public static MeshDump Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        if (reader.ReadInt32() != Magic) throw new InvalidDataException($"'{file}' is not a mesh dump.");
        // C# runs initializers and arguments from left to right as written, so their order here is
        // the order of reading and can't be rearranged.
        var dump = new MeshDump
        {
            CameraPosition = ReadVector(reader),
            CameraTarget = ReadVector(reader),
            CameraUp = ReadVector(reader),
            FieldOfView = reader.ReadSingle(),
            Near = reader.ReadSingle(),
            Far = reader.ReadSingle(),
            Background = reader.ReadUInt32(),
            Lit = new LitFrame(ReadVector(reader), ReadVector(reader), ReadVector(reader), ReadVector(reader), ReadVector(reader), ReadVector(reader),
                new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()), reader.ReadSingle()),
        };
        var hasSky = reader.ReadBoolean();
        // Read even when the flag is false, to move past the sky's 48 bytes to the rain.
        var sky = new SkyFrame(ReadVector(reader), ReadVector(reader), ReadVector(reader), ReadVector(reader));
        dump.Sky = hasSky ? sky : null;
        dump.RainIntensity = reader.ReadSingle();
        dump.Time = reader.ReadSingle();
        dump.OpaqueDraws = reader.ReadInt32();
        var meshes = reader.ReadInt32();
        for (var m = 0; m < meshes; m++)
        {
            var vertexCount = reader.ReadInt32();
            var indexCount = reader.ReadInt32();
            var vertices = new Vector3[vertexCount];
            var normals = new Vector3[vertexCount];
            var indices = new ushort[indexCount];
            for (var i = 0; i < vertexCount; i++) vertices[i] = ReadVector(reader);
            for (var i = 0; i < vertexCount; i++) normals[i] = ReadVector(reader);
            for (var i = 0; i < indexCount; i++) indices[i] = reader.ReadUInt16();
            dump.Meshes.Add(new MeshData(vertices, normals, indices));
        }
        var draws = reader.ReadInt32();
        // Allocated once outside the loop and refilled for each draw, since stack memory is only
        // given back when the method returns.
        Span<float> c = stackalloc float[16];
        for (var d = 0; d < draws; d++)
        {
            var mesh = reader.ReadInt32();
            for (var i = 0; i < 16; i++) c[i] = reader.ReadSingle();
            var placement = new Matrix4x4(c[0], c[1], c[2], c[3], c[4], c[5], c[6], c[7], c[8], c[9], c[10], c[11], c[12], c[13], c[14], c[15]);
            // The meshes are all loaded by now, so a bad index stops here and not later when the
            // draw is used.
            if (mesh < 0 || mesh >= dump.Meshes.Count) throw new InvalidDataException($"'{file}': draw {d} names mesh {mesh}.");
            dump.Draws.Add(new Draw(mesh, placement, reader.ReadUInt32(), ReadVector(reader)));
        }
        if (dump.OpaqueDraws < 0 || dump.OpaqueDraws > dump.Draws.Count) throw new InvalidDataException($"'{file}': {dump.OpaqueDraws} opaque draws of {dump.Draws.Count}.");
        return dump;
    }

    private static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
