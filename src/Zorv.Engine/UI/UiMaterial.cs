namespace Zorv.Engine.UI;

/// <summary>
/// A shader and the values of its named parameters ("_Fill", "_Center"...). Floats and 4D vectors are kept
/// as vectors; each becomes the uniform of the same name when an image draws with the material.
/// </summary>
public sealed class UiMaterial(UiShader shader)
{
    readonly List<string> _names = [];
    readonly List<Vector4> _values = [];
    readonly List<bool> _isFloat = [];

    public UiShader Shader { get; } = shader;
    public int ParameterCount => _names.Count;

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f), true);

    public void SetVector(string name, Vector4 value) => Set(name, value, false);

    /// <summary>The float parameter, or 0 when it was never set.</summary>
    public float GetFloat(string name)
    {
        int index = _names.IndexOf(name);
        return index < 0 ? 0f : _values[index].X;
    }

    public Vector4 GetVector(string name)
    {
        int index = _names.IndexOf(name);
        return index < 0 ? Vector4.Zero : _values[index];
    }

    public bool HasProperty(string name) => _names.Contains(name);

    internal string NameAt(int index) => _names[index];
    internal Vector4 ValueAt(int index) => _values[index];
    internal bool IsFloatAt(int index) => _isFloat[index];

    void Set(string name, Vector4 value, bool isFloat)
    {
        int index = _names.IndexOf(name);
        if (index < 0)
        {
            _names.Add(name);
            _values.Add(value);
            _isFloat.Add(isFloat);
            return;
        }
        _values[index] = value;
        _isFloat[index] = isFloat;
    }
}
