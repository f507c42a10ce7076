/*
 * Keeps a list of points and rebuilds a ribbon from them on each draw. Callers set PositionCount
 * first and then fill the points through SetPosition, which rejects an index at or past the count.
 * Draw works out a world position, width and colour per point in scratch arrays, then passes them
 * to StripBuilder inside one ImmediateDraw batch.
 */
namespace Zorv.Engine.Rendering;

/// <summary>A polyline drawn as a camera-facing ribbon (a laser sight, a tracer), unlit.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] _points = new Vector3[2];
    Vector3[] _world = new Vector3[2];
    float[] _widths = new float[2];
    Rgba[] _colors = new Rgba[2];
    int _count;

    /// <summary>Points are world positions; otherwise they move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.02f;
    public float EndWidth { get; set; } = 0.02f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White;
    public BlendMode Blend { get; set; } = BlendMode.Additive;

    public int PositionCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            // The array only grows, so lowering the count hides points without erasing them: going
            // from 5 to 2 and back to 5 brings the old last three back.
            if (_points.Length < _count) Array.Resize(ref _points, _count);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _points[index] = position;
    }

    public Vector3 GetPosition(int index) => _points[index];

    internal override bool IsTransparent => true;

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (int i = 0; i < _count; i++) bounds = bounds.Encapsulate(WorldPoint(i));
            // The points alone have no thickness, so the box grows by the wider end's width on
            // each axis; with no points it stays empty.
            float pad = MathF.Max(StartWidth, EndWidth);
            return bounds.IsEmpty ? bounds : new Bounds(bounds.Min - new Vector3(pad), bounds.Max + new Vector3(pad));
        }
    }

    Vector3 WorldPoint(int i) => UseWorldSpace ? _points[i] : GameObject.TransformPoint(_points[i]);

    internal override void Draw(in RenderView view)
    {
        if (_count < 2) return;
        if (_world.Length < _count)
        {
            _world = new Vector3[_points.Length];
            _widths = new float[_points.Length];
            _colors = new Rgba[_points.Length];
        }
        for (int i = 0; i < _count; i++)
        {
            // The two-point minimum above keeps this from dividing by zero; three points give t =
            // 0, 0.5 and 1.
            float t = i / (float)(_count - 1);
            _world[i] = WorldPoint(i);
            _widths[i] = StartWidth + (EndWidth - StartWidth) * t;
            _colors[i] = Rgba.Lerp(StartColor, EndColor, t);
        }
        ImmediateDraw.Begin(Blend, soft: false);
        StripBuilder.Draw(_world.AsSpan(0, _count), _widths.AsSpan(0, _count), _colors.AsSpan(0, _count), view);
        ImmediateDraw.End(Blend, view.Context);
    }
}
