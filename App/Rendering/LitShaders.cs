namespace App.Rendering;

/// <summary>The lighting shader's variants, each built the first time a frame needs it.</summary>
public sealed class LitShaders(string folder) : IDisposable
{
    private readonly Dictionary<(int fog, bool wet), LitShader> _built = new();

    public LitShader For(in LitFrame frame)
    {
        var key = frame.Variant;
        if (_built.TryGetValue(key, out var shader)) return shader;
        shader = new LitShader(folder, key.FogMode, key.Wet);
        _built[key] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _built.Values) shader.Dispose();
        _built.Clear();
    }
}
