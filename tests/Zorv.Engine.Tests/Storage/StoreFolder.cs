namespace Zorv.Engine.Tests.Storage;

/// <summary>A fresh temporary folder for one test's store files, removed afterwards.</summary>
public sealed class StoreFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorv-store-" + Guid.NewGuid().ToString("N"));

    public StoreFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
