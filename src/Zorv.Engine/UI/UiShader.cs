using Raylib_cs;

namespace Zorv.Engine.UI;

/// <summary>
/// A fragment shader for interface elements (GLSL 330). Besides its own parameters it may read uRect (the
/// element's rectangle in window pixels, y up: x, y, width, height), uCanvasCenter and uCanvasScale (to turn
/// gl_FragCoord into canvas units), texture0, fragTexCoord and fragColor. Compiled on first use.
/// </summary>
public sealed class UiShader(string name, string fragmentSource)
{
    static readonly List<UiShader> Loaded = [];

    readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    Shader _gpu;
    bool _loaded;

    public string Name { get; } = name;
    public string FragmentSource { get; } = fragmentSource;

    internal Shader Gpu
    {
        get
        {
            if (_loaded) return _gpu;
            _gpu = Raylib.LoadShaderFromMemory(null, FragmentSource);
            _loaded = true;
            Loaded.Add(this);
            if (!Raylib.IsShaderValid(_gpu)) Log.Error($"interface shader '{Name}' did not compile; elements using it draw plain");
            return _gpu;
        }
    }

    internal bool IsValid => Raylib.IsShaderValid(Gpu);

    internal int Location(string uniform)
    {
        if (_locations.TryGetValue(uniform, out int location)) return location;
        location = Raylib.GetShaderLocation(Gpu, uniform);
        _locations[uniform] = location;
        return location;
    }

    internal static void ReleaseAll()
    {
        foreach (var shader in Loaded)
        {
            Raylib.UnloadShader(shader._gpu);
            shader._loaded = false;
            shader._locations.Clear();
        }
        Loaded.Clear();
    }

    public override string ToString() => Name;
}
