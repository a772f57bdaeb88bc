/*
 * Checks that a MeshDump survives a round trip through a file, with and without a sky, and that
 * bytes of another kind are refused. Frame builds a small sample in memory, Write puts it on disk,
 * and Read rebuilds a second dump from that file alone, which is then compared with the first.
 * xUnit creates a new instance of the class for each test case, so a case works on its own
 * temporary file.
 */
using System.Numerics;
using App.Rendering;
using Xunit;

namespace App.Tests;

/// <summary>The window bench's dump of a frame: what the bare program reads back is what the game wrote.</summary>
public sealed class MeshDumpTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"meshdump-{Guid.NewGuid():N}.mdmp");

    /// <summary>
    /// File.Delete does nothing when the file is absent, so this also holds for a test that fails
    /// before writing.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    private static MeshDump Frame(SkyFrame? sky)
    {
        // Neighbouring values differ, such as Near 0.3 and Far 900, so two fields read in the
        // wrong order fail the comparison.
        var dump = new MeshDump
        {
            CameraPosition = new Vector3(1, 2, 3), CameraTarget = new Vector3(4, 5, 6), CameraUp = Vector3.UnitY, FieldOfView = 50f,
            Near = 0.3f, Far = 900f, Background = 0xFF102030,
            Lit = new LitFrame(new Vector3(0.1f, -0.9f, 0.2f), new Vector3(1.2f, 1.1f, 1f), new Vector3(0.2f), new Vector3(0.6f, 0.7f, 0.8f),
                new Vector3(1, 2, 3), new Vector3(0.5f), new Vector4(1f, 10f, 300f, 0.01f), 0.8f),
            Sky = sky, RainIntensity = 0.7f, Time = 12.5f, OpaqueDraws = 1,
        };
        dump.Meshes.Add(new MeshDump.MeshData([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]));
        // Both draws name mesh 0, so they share one triangle while keeping their own transform and
        // colour.
        dump.Draws.Add(new MeshDump.Draw(0, Matrix4x4.CreateTranslation(1, 2, 3), 0xFF00FF00, new Vector3(0.9f, 0.8f, 0.1f)));
        dump.Draws.Add(new MeshDump.Draw(0, Matrix4x4.CreateScale(2f), 0x80FFFFFF, Vector3.Zero));
        return dump;
    }

    public static TheoryData<bool> Skies => new() { true, false };

    [Theory]
    [MemberData(nameof(Skies))]
    public void A_frame_reads_back_as_it_was_written(bool withSky)
    {
        // The missing sky has to come back as null, not as a sky of zeros.
        SkyFrame? sky = withSky ? new SkyFrame(new Vector3(0.1f, 0.2f, 0.3f), new Vector3(0.7f), new Vector3(0.5f), new Vector3(400f, 200f, 960f)) : null;
        var written = Frame(sky);
        written.Write(_file);

        var read = MeshDump.Read(_file);

        Assert.Equal((written.CameraPosition, written.CameraTarget, written.CameraUp, written.FieldOfView, written.Near, written.Far, written.Background),
            (read.CameraPosition, read.CameraTarget, read.CameraUp, read.FieldOfView, read.Near, read.Far, read.Background));
        Assert.Equal(written.Lit, read.Lit);
        Assert.Equal(sky, read.Sky);
        Assert.Equal((0.7f, 12.5f, 1), (read.RainIntensity, read.Time, read.OpaqueDraws));
        Assert.Equal(written.Draws, read.Draws);
        Assert.Equal(written.Meshes[0].Vertices, read.Meshes[0].Vertices);
        Assert.Equal(written.Meshes[0].Indices, read.Meshes[0].Indices);
    }

    [Fact]
    public void A_file_that_is_no_dump_is_refused()
    {
        File.WriteAllBytes(_file, [1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Throws<InvalidDataException>(() => MeshDump.Read(_file));
    }
}
