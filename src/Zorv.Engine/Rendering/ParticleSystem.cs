namespace Zorv.Engine.Rendering;

/// <summary>
/// Bursts and streams of camera-facing particles with colour and size over their life, gravity and drag,
/// run on game or real time. Other systems can be fed as sub-systems: at each particle's birth or death they
/// emit where it is (sparks that leave smoke).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    const float Gravity = 9.81f;

    Particle[] _particles = new Particle[64];
    int _count;
    float _playTime;
    float _emitDebt;
    int _nextBurst;
    Bounds _bounds = Bounds.Empty;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; }
    /// <summary>In time order.</summary>
    public List<ParticleBurst> Bursts { get; } = [];
    public int MaxParticles { get; set; } = 256;

    public Vector2 StartLifetime { get; set; } = new(1f, 1f);
    public Vector2 StartSpeed { get; set; } = new(2f, 4f);
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;
    public float ShapeRadius { get; set; } = 0.1f;
    public float ConeAngle { get; set; } = 20f;
    /// <summary>Times the world's gravity (0: none, 1: falls like a stone, negative: rises).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);
    /// <summary>Size multipliers at birth and at death.</summary>
    public float StartSizeScale { get; set; } = 1f;
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Runs on real time, so it keeps moving while the game is slowed or paused.</summary>
    public bool UseUnscaledTime { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Transparent;
    /// <summary>Each particle a soft round dot rather than a hard square.</summary>
    public bool Soft { get; set; } = true;

    public ParticleSystem? SubEmitterOnBirth { get; set; }
    public int SubEmitterOnBirthCount { get; set; } = 1;
    public ParticleSystem? SubEmitterOnDeath { get; set; }
    public int SubEmitterOnDeathCount { get; set; } = 1;

    public bool IsPlaying { get; private set; }
    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        _count = 0;
        _bounds = Bounds.Empty;
    }

    /// <summary>Emits particles now from the emitter's shape.</summary>
    public void Emit(int count) => EmitAt(GameObject.Position, count);

    /// <summary>Emits particles now from the shape placed at a world point (used by sub-systems).</summary>
    public void EmitAt(Vector3 origin, int count)
    {
        var random = Engine.Random;
        var rotation = GameObject.Rotation;
        for (int i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
            var (offset, direction) = SampleShape(random, rotation);
            ref var p = ref _particles[_count++];
            p.Position = origin + offset;
            p.Velocity = direction * random.Range(StartSpeed.X, StartSpeed.Y);
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, random.Range(StartLifetime.X, StartLifetime.Y));
            p.Size = random.Range(StartSize.X, StartSize.Y);
            SubEmitterOnBirth?.EmitAt(p.Position, SubEmitterOnBirthCount);
        }
    }

    (Vector3 Offset, Vector3 Direction) SampleShape(RandomSource random, Quaternion rotation)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var inside = random.InsideUnitSphere();
                    var direction = inside.LengthSquared() > 1e-6f ? Vector3.Normalize(inside) : random.OnUnitSphere();
                    return (inside * ShapeRadius, direction);
                }
            case ParticleShape.Cone:
                {
                    var disc = random.InsideUnitCircle();
                    float spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathX.Deg2Rad);
                    var local = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                    var offset = new Vector3(disc.X * ShapeRadius, disc.Y * ShapeRadius, 0f);
                    return (Vector3.Transform(offset, rotation), Vector3.Transform(local, rotation));
                }
            case ParticleShape.Disc:
                {
                    var disc = random.InsideUnitCircle();
                    var offset = new Vector3(disc.X * ShapeRadius, 0f, disc.Y * ShapeRadius);
                    return (Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.Normalize(new Vector3(disc.X * 0.3f, 1f, disc.Y * 0.3f)), rotation));
                }
            default:
                return (Vector3.Zero, random.OnUnitSphere());
        }
    }

    internal override bool IsTransparent => true;

    public override Bounds WorldBounds => _bounds;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>
    /// Moves the system on by some seconds: every live particle's motion and death, then this step's emission.
    /// Particles born in the step start at age zero, so a slow frame never ages a short burst away before it is drawn.
    /// </summary>
    internal void Simulate(float dt)
    {
        float drag = Math.Clamp(1f - Drag * dt, 0f, 1f);
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                SubEmitterOnDeath?.EmitAt(p.Position, SubEmitterOnDeathCount);
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * drag;
            p.Position += p.Velocity * dt;
        }
        if (IsPlaying) EmitForTime(dt);
        float maxSize = 0f;
        var bounds = Bounds.Empty;
        for (int i = 0; i < _count; i++)
        {
            bounds = bounds.Encapsulate(_particles[i].Position);
            maxSize = MathF.Max(maxSize, _particles[i].Size);
        }
        float pad = maxSize * MathF.Max(StartSizeScale, EndSizeScale) * 0.5f;
        _bounds = bounds.IsEmpty ? bounds : new Bounds(bounds.Min - new Vector3(pad), bounds.Max + new Vector3(pad));
    }

    void EmitForTime(float dt)
    {
        _playTime += dt;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _playTime) Emit(Bursts[_nextBurst++].Count);
        _emitDebt += EmissionRate * dt;
        int whole = (int)_emitDebt;
        if (whole > 0)
        {
            _emitDebt -= whole;
            Emit(whole);
        }
        if (_playTime >= Duration)
        {
            if (Looping)
            {
                _playTime -= Duration;
                _nextBurst = 0;
            }
            else IsPlaying = false;
        }
    }

    /// <summary>Colour of a particle at a fraction of its life.</summary>
    public Rgba ColorAt(float life01) => Rgba.Lerp(StartColor, EndColor, life01);

    public float SizeAt(in Particle p) => p.Size * (StartSizeScale + (EndSizeScale - StartSizeScale) * p.Life01);

    internal override void Draw(in RenderView view)
    {
        if (_count == 0) return;
        ImmediateDraw.Begin(Blend, Soft);
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            ImmediateDraw.Billboard(p.Position, SizeAt(p), ColorAt(p.Life01), view);
        }
        ImmediateDraw.End(Blend, view.Context);
    }
}
