using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// One variant of the world's lighting shader (Assets/Shaders/lit.*), built for a fog mode and for wet ground or
/// dry: a <see cref="LitFrame"/> per frame, a material's colour and emission per draw.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int _emission, _sunDirection, _sunColor, _ambient, _sky, _view, _fogColor, _fogParams, _wetness;
    private Raylib_cs.Material _material;

    public Shader Shader { get; }

    /// <param name="folder">Where lit.vert and lit.frag are.</param>
    /// <param name="fogMode">0 for none, else the fog mode's number.</param>
    public LitShader(string folder, int fogMode, bool wet)
    {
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

    public void BeginFrame(in LitFrame frame)
    {
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambient, frame.Ambient);
        Set(_sky, frame.Sky);
        Set(_view, frame.ViewPosition);
        Set(_fogColor, frame.FogColor);
        Raylib.SetShaderValue(Shader, _fogParams, frame.FogParams, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _wetness, frame.Wetness, ShaderUniformDataType.Float);
    }

    /// <summary>The colour and glow of the next draw.</summary>
    public unsafe void SetSurface(Raylib_cs.Color color, Vector3 emission)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Set(_emission, emission);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    // The material owns the shader: unloading it unloads both.
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
