using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// One variant of the world's lighting shader (Assets/Shaders/lit.*), built for a fog mode and for wet ground or
/// dry: the scene's sun and ambient light, fog and wet ground per frame, a material's colour and emission per
/// draw. Positions arrive in Raylib's space.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int _emission, _sunDirection, _sunColor, _ambient, _sky, _view, _fogColor, _fogParams, _wetness;
    private Raylib_cs.Material _material;

    public Shader Shader { get; }

    /// <param name="fogMode">0 for none, else the <see cref="FogMode"/> number.</param>
    public LitShader(int fogMode, bool wet)
    {
        var folder = Path.Combine(Application.dataPath, "Shaders");
        var fragment = File.ReadAllText(Path.Combine(folder, "lit.frag"));
        // The variant's switches go right after the version line, which must stay first.
        var versionEnd = fragment.IndexOf('\n') + 1;
        fragment = fragment[..versionEnd] + $"#define FOG_MODE {fogMode}\n#define WET {(wet ? 1 : 0)}\n" + fragment[versionEnd..];
        Shader = Raylib.LoadShaderFromMemory(File.ReadAllText(Path.Combine(folder, "lit.vert")), fragment);
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _sky = Raylib.GetShaderLocation(Shader, "skyColor");
        _view = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        _wetness = Raylib.GetShaderLocation(Shader, "wetness");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Raylib_cs.Material Material => _material;

    public void BeginFrame(RenderSettings settings, Vector3 viewPosition)
    {
        var sun = settings.sun;
        var sunLive = sun is not null && sun && sun.isActiveAndEnabled;
        var direction = sunLive ? GpuMeshes.Mirror(sun!.transform.forward) : new Vector3(0, -1, 0);
        var sunColor = sunLive ? Rgb(sun!.color) * sun.intensity : Vector3.Zero;
        Set(_sunDirection, direction);
        Set(_sunColor, sunColor);
        Set(_ambient, Rgb(settings.ambientLight));
        Set(_sky, Rgb(settings.sky ? settings.skyHorizonColor : settings.ambientLight));
        Set(_view, viewPosition);
        Set(_fogColor, Rgb(settings.fogColor));
        var mode = settings.fog ? (float)settings.fogMode : 0f;
        Raylib.SetShaderValue(Shader, _fogParams, new Vector4(mode, settings.fogStartDistance, settings.fogEndDistance, settings.fogDensity), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _wetness, settings.wetness, ShaderUniformDataType.Float);
    }

    /// <summary>The colour and glow of the next draw.</summary>
    public unsafe void SetSurface(Engine.Color color, Engine.Color emission)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Palette.ToRaylib(color);
        Set(_emission, Rgb(emission));
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Engine.Color c) => new(c.r, c.g, c.b);

    // The material owns the shader: unloading it unloads both.
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
