namespace Zorv.Engine;

/// <summary>A named factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string path, Func<GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a new copy in the active scene, under <paramref name="parent"/> when given.</summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var obj = build();
        if (parent is not null) obj.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        var obj = Instantiate(parent);
        obj.SetPositionAndRotation(position, rotation);
        return obj;
    }

    public override string ToString() => Path;
}
