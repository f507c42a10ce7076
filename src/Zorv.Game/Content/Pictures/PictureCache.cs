using System.Collections.Concurrent;
using Zorv.Engine.UI;

namespace Zorv.Game.Content.Pictures;

/// <summary>
/// Each picture painted once, by whichever thread asks first: the resources' loader on the main thread, or a
/// worker painting the slow ones ahead while the game starts. A loader that finds its picture in the making waits for it.
/// </summary>
public sealed class PictureCache
{
    readonly ConcurrentDictionary<string, Lazy<Sprite>> _pictures = new(StringComparer.Ordinal);

    public void Add(string path, Func<string, Sprite> paint) =>
        _pictures[path] = new Lazy<Sprite>(() => paint(path), LazyThreadSafetyMode.ExecutionAndPublication);

    public Sprite Get(string path) => _pictures[path].Value;

    /// <summary>Paints the pictures on a worker, in order, until done or cancelled. Only painters that touch no
    /// shared state (no fonts, no style sprites) may be painted ahead.</summary>
    public Task PaintAhead(IReadOnlyList<string> paths, CancellationToken cancel) => Task.Run(() =>
    {
        foreach (string path in paths)
        {
            if (cancel.IsCancellationRequested) return;
            _ = _pictures[path].Value;
        }
    }, cancel);
}
