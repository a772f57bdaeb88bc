using Engine;

namespace App.Rendering;

/// <summary>The lighting shader's variants, each built the first time a scene needs it.</summary>
public sealed class LitShaders : IDisposable
{
    private readonly Dictionary<(int fog, bool wet), LitShader> _built = new();

    /// <summary>The variant for the settings: their fog mode when fog is on, wet ground when anything is wet.</summary>
    public LitShader For(RenderSettings settings)
    {
        var key = (settings.fog ? (int)settings.fogMode : 0, settings.wetness > 0f);
        if (_built.TryGetValue(key, out var shader)) return shader;
        shader = new LitShader(key.Item1, key.Item2);
        _built[key] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _built.Values) shader.Dispose();
        _built.Clear();
    }
}
