using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the visible primitives through the main camera. The world is left-handed and Raylib is
/// right-handed, so Z is mirrored on the way in.
/// </summary>
public sealed class SceneRenderer
{
    public void Draw()
    {
        var camera = Engine.Camera.main;
        if (camera is null) return;
        var t = camera.transform;
        var view = new Camera3D
        {
            Position = Mirror(t.position),
            Target = Mirror(t.position + t.forward),
            Up = Mirror(t.up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(view);
        foreach (var renderer in MeshRenderer.Visible) DrawPrimitive(renderer);
        Raylib.EndMode3D();
    }

    private static void DrawPrimitive(MeshRenderer renderer)
    {
        var t = renderer.transform;
        var color = Palette.ToRaylib(renderer.drawnColor);
        var edge = Palette.Darker(renderer.drawnColor);
        Rlgl.PushMatrix();
        var p = Mirror(t.position);
        Rlgl.Translatef(p.X, p.Y, p.Z);
        var q = MirrorRotation(t.rotation);
        var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        var axis = new Vector3(q.X, q.Y, q.Z);
        if (axis.LengthSquared() > 1e-10f) Rlgl.Rotatef(angle * MathX.Rad2Deg, axis.X, axis.Y, axis.Z);
        var s = t.lossyScale;
        Rlgl.Scalef(s.X, s.Y, s.Z);
        switch (renderer.drawnPrimitive)
        {
            case PrimitiveType.Cube:
                Raylib.DrawCube(Vector3.Zero, 1, 1, 1, color);
                Raylib.DrawCubeWires(Vector3.Zero, 1, 1, 1, edge);
                break;
            case PrimitiveType.Sphere:
                Raylib.DrawSphere(Vector3.Zero, 0.5f, color);
                Raylib.DrawSphereWires(Vector3.Zero, 0.5f, 8, 12, edge);
                break;
            case PrimitiveType.Capsule:
                Raylib.DrawCapsule(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, 12, 8, color);
                Raylib.DrawCapsuleWires(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, 12, 8, edge);
                break;
            case PrimitiveType.Cylinder:
                Raylib.DrawCylinder(new Vector3(0, -1f, 0), 0.5f, 0.5f, 2f, 16, color);
                Raylib.DrawCylinderWires(new Vector3(0, -1f, 0), 0.5f, 0.5f, 2f, 16, edge);
                break;
            case PrimitiveType.Plane:
                Raylib.DrawPlane(Vector3.Zero, new Vector2(10, 10), color);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Quaternion MirrorRotation(Quaternion q) => Quaternion.Normalize(new Quaternion(-q.X, -q.Y, q.Z, q.W));
}
