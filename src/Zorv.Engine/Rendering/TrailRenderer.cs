namespace Zorv.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object (a bullet, a sword edge): it records where the object was and
/// lets each point live <see cref="Lifetime"/> seconds of game time.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    Vector3[] _points = new Vector3[32];
    float[] _times = new float[32];
    Vector3[] _drawPoints = new Vector3[32];
    float[] _widths = new float[32];
    Rgba[] _colors = new Rgba[32];
    int _count;
    Bounds _bounds = Bounds.Empty;

    /// <summary>Seconds a point of the trail lives.</summary>
    public float Lifetime { get; set; } = 0.3f;
    /// <summary>The object must move this far before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; }
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);
    public BlendMode Blend { get; set; } = BlendMode.Additive;
    /// <summary>While false no new points are recorded; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    public Vector3 GetPoint(int index) => _points[index];

    /// <summary>Forgets the trail (a pooled bullet taken out again).</summary>
    public void Clear()
    {
        _count = 0;
        _bounds = Bounds.Empty;
    }

    internal override bool IsTransparent => true;

    public override Bounds WorldBounds => _bounds;

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate()
    {
        float now = Time.Time;
        int expired = 0;
        while (expired < _count && now - _times[expired] > Lifetime) expired++;
        if (expired > 0)
        {
            Array.Copy(_points, expired, _points, 0, _count - expired);
            Array.Copy(_times, expired, _times, 0, _count - expired);
            _count -= expired;
        }
        var position = GameObject.Position;
        if (Emitting && (_count == 0 || Vector3.DistanceSquared(position, _points[_count - 1]) >= MinVertexDistance * MinVertexDistance))
        {
            if (_count == _points.Length) Grow();
            _points[_count] = position;
            _times[_count] = now;
            _count++;
        }
        else if (Emitting && _count > 0)
        {
            // The head of the trail always sits on the object.
            _points[_count - 1] = position;
        }
        var bounds = Bounds.Empty;
        for (int i = 0; i < _count; i++) bounds = bounds.Encapsulate(_points[i]);
        _bounds = bounds;
    }

    void Grow()
    {
        int size = _points.Length * 2;
        Array.Resize(ref _points, size);
        Array.Resize(ref _times, size);
        _drawPoints = new Vector3[size];
        _widths = new float[size];
        _colors = new Rgba[size];
    }

    internal override void Draw(in RenderView view)
    {
        if (_count < 2) return;
        float now = Time.Time;
        // Newest first: the head is wide and bright, the tail thin and faded.
        for (int i = 0; i < _count; i++)
        {
            int source = _count - 1 - i;
            float age = Lifetime > 0f ? Math.Clamp((now - _times[source]) / Lifetime, 0f, 1f) : 1f;
            _drawPoints[i] = _points[source];
            _widths[i] = StartWidth + (EndWidth - StartWidth) * age;
            _colors[i] = Rgba.Lerp(StartColor, EndColor, age);
        }
        ImmediateDraw.Begin(Blend, soft: false);
        StripBuilder.Draw(_drawPoints.AsSpan(0, _count), _widths.AsSpan(0, _count), _colors.AsSpan(0, _count), view);
        ImmediateDraw.End(Blend, view.Context);
    }
}
