namespace Zorv.Engine;

/// <summary>The 32 numbered object layers and their names; masks are bit sets of layer numbers.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    static readonly string[] Names = CreateNames();

    static string[] CreateNames()
    {
        string[] names = new string[Count];
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        return names;
    }

    /// <summary>Names a layer; the game names its own layers when it starts.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer));
        Names[layer] = name;
    }

    public static string? NameOf(int layer) => (uint)layer < Count ? Names[layer] : null;

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public static int NumberOf(string name)
    {
        for (int i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask holding the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NumberOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public const int Everything = ~0;
}
