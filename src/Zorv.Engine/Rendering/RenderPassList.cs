namespace Zorv.Engine.Rendering;

/// <summary>The passes a windowed host draws each frame, kept sorted by order (stable for equal orders).</summary>
public sealed class RenderPassList
{
    readonly List<IRenderPass> _passes = [];

    public int Count => _passes.Count;
    public IRenderPass this[int index] => _passes[index];

    public void Add(IRenderPass pass)
    {
        if (_passes.Contains(pass)) return;
        int index = _passes.Count;
        while (index > 0 && _passes[index - 1].Order > pass.Order) index--;
        _passes.Insert(index, pass);
    }

    public void Remove(IRenderPass pass) => _passes.Remove(pass);

    public void RenderAll(RenderContext context)
    {
        for (int i = 0; i < _passes.Count; i++) _passes[i].Render(context);
    }
}
