/*
 * Gathers one frame's camera, lighting and draws into a dump, then writes it to a file.
 * SceneRenderer calls View, then Frame, then Add after each mesh it draws. View and Frame
 * overwrite their values but Add only appends, so a recorder used for two frames would hold the
 * draws of both.
 */
using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>Collects what one frame of the scene renderer draws, and how it lights it, into a <see cref="MeshDump"/> (the window bench's redraw).</summary>
public sealed class MeshDumpRecorder
{
    private readonly MeshDump _dump = new();
    private readonly Dictionary<Engine.Mesh, int> _meshes = new(ReferenceEqualityComparer.Instance);

    public void View(Camera3D camera, float near, float far, Raylib_cs.Color background)
    {
        _dump.CameraPosition = camera.Position;
        _dump.CameraTarget = camera.Target;
        _dump.CameraUp = camera.Up;
        _dump.FieldOfView = camera.FovY;
        _dump.Near = near;
        _dump.Far = far;
        _dump.Background = Pack(background);
    }

    public void Frame(LitFrame lit, SkyFrame? sky, float rainIntensity, float time, int opaqueDraws)
    {
        _dump.Lit = lit;
        _dump.Sky = sky;
        _dump.RainIntensity = rainIntensity;
        _dump.Time = time;
        _dump.OpaqueDraws = opaqueDraws;
    }

    public void Add(Engine.Mesh source, Matrix4x4 placement, Raylib_cs.Color color, Vector3 emission)
    {
        // A mesh's index is the list's count before its data is appended, so a mesh drawn five
        // times is stored once and referenced by five draws.
        if (!_meshes.TryGetValue(source, out var index))
        {
            index = _dump.Meshes.Count;
            _meshes[source] = index;
            _dump.Meshes.Add(GpuMeshes.DataOf(source));
        }
        _dump.Draws.Add(new MeshDump.Draw(index, placement, Pack(color), emission));
    }

    public void Write(string file) => _dump.Write(file);

    /// <summary>
    /// Red lands in the lowest byte and alpha in the highest: 1, 2, 3, 4 packs to 0x04030201.
    /// </summary>
    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}
