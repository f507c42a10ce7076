using Zorv.Engine.Rendering;

namespace Zorv.Showcase.Sandbox;

/// <summary>
/// The yard's player: a click on the floor sends the humanoids there, a click on a humanoid knocks it down as
/// a ragdoll, and E sets off a blast at the last clicked point that throws bodies and crates about.
/// </summary>
internal sealed class SandboxController : Component
{
    const float BlastRadius = 6f, BlastSpeed = 9f, BlastLift = 1.5f, ShotSpeed = 4f;

    readonly List<SandboxWalker> _walkers = [];
    readonly List<Collider> _overlaps = [];
    readonly HashSet<Rigidbody> _thrown = [];
    Camera _camera = null!;
    Camera _overview = null!;
    SandboxFirstPerson _firstPerson = null!;
    GameObject _marker = null!;
    Vector3 _cameraHome;
    Vector3 _blastPoint = new(0f, 0f, 3f);
    float _shake;

    public IReadOnlyList<SandboxWalker> Walkers => _walkers;
    /// <summary>The walkable area's bake; the humanoids stand until it is done.</summary>
    public Task NavigationReady { get; private set; } = Task.CompletedTask;
    public int Blasts { get; private set; }

    public void Setup(Camera camera, SandboxFirstPerson firstPerson, GameObject marker, Task navigationReady)
    {
        NavigationReady = navigationReady;
        _camera = _overview = camera;
        _firstPerson = firstPerson;
        _marker = marker;
        _cameraHome = camera.GameObject.Position;
        SandboxSounds.ListenFrom(camera.GameObject);
    }

    public void Add(SandboxWalker walker) => _walkers.Add(walker);

    public bool InFirstPerson => _camera != _overview;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.V)) ToggleView();
        if (Input.PointerDown)
        {
            // Through the rifle the shot goes where the pointer is, like a tap on the phone.
            if (InFirstPerson)
            {
                var ray = _camera.ScreenPointToRay(Input.PointerPosition);
                bool hits = Engine.Physics.Raycast(ray.Origin, ray.Direction, out var hit, 200f, ignoreTriggers: true);
                _firstPerson.Fire(ray.GetPoint(hits ? hit.Distance : 80f));
                SandboxSounds.Shot();
            }
            Click(Input.PointerPosition);
        }
        if (InFirstPerson && Input.GetKeyDown(Key.R)) _firstPerson.Reload();
        if (InFirstPerson && Input.GetKeyDown(Key.A)) _firstPerson.ToggleAim();
        if (Input.GetKeyDown(Key.E)) Blast(_blastPoint);
        ShakeCamera();
    }

    /// <summary>Between the overview and the rifleman's view with the held weapon.</summary>
    public void ToggleView()
    {
        _camera.GameObject.Position = _cameraHome;
        bool toFirst = !InFirstPerson;
        _firstPerson.GameObject.SetActive(toFirst);
        _overview.Enabled = !toFirst;
        _camera = toFirst ? _firstPerson.Camera : _overview;
        _cameraHome = _camera.GameObject.Position;
        SandboxSounds.ListenFrom(_camera.GameObject);
    }

    /// <summary>What a click at a screen point does: knock down the humanoid under it, or send them all there.</summary>
    public void Click(Vector2 screen)
    {
        var ray = _camera.ScreenPointToRay(screen);
        if (!Engine.Physics.Raycast(ray.Origin, ray.Direction, out var hit, 200f, ignoreTriggers: true)) return;
        var walker = hit.Collider.GetComponentInParent<SandboxWalker>();
        if (walker is not null)
        {
            walker.Knock(ray.Direction * (ShotSpeed * 10f), hit.Point);
            SandboxEffects.Hit(hit.Point, ray.Direction, flesh: true);
            SandboxSounds.Pain(walker.GameObject);
            return;
        }
        if (hit.Collider.AttachedRigidbody is { IsKinematic: false } body)
        {
            body.AddImpulseAtPosition(ray.Direction * (body.Mass * ShotSpeed), hit.Point);
            SandboxEffects.Hit(hit.Point, ray.Direction, flesh: false);
            SandboxSounds.Knock(hit.Collider.GameObject);
            return;
        }
        if (hit.Normal.Y < 0.7f) return;
        _blastPoint = hit.Point;
        _marker.Position = hit.Point + new Vector3(0f, 0.02f, 0f);
        _marker.SetActive(true);
        // Spread the arrivals round the point so the three do not stand inside each other.
        for (int i = 0; i < _walkers.Count; i++)
        {
            float angle = MathF.Tau * i / Math.Max(1, _walkers.Count);
            _walkers[i].SendTo(hit.Point + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (_walkers.Count > 1 ? 0.9f : 0f));
        }
        SandboxSounds.Click();
    }

    public void Blast(Vector3 center)
    {
        Blasts++;
        foreach (var walker in _walkers)
            if (Vector3.Distance(walker.GameObject.Position, center) < BlastRadius && !walker.IsDown) walker.Knock(Vector3.Zero, center);
        var physics = Engine.Physics;
        physics.OverlapSphere(center, BlastRadius, _overlaps, ignoreTriggers: true);
        _thrown.Clear();
        foreach (var collider in _overlaps)
            if (collider.AttachedRigidbody is { IsKinematic: false } body && _thrown.Add(body))
                body.AddExplosionForce(body.Mass * BlastSpeed, center, BlastRadius, BlastLift);
        SandboxEffects.Explosion(center);
        _marker.Position = center;
        SandboxSounds.Explosion(_marker);
        _shake = 0.6f;
    }

    void ShakeCamera()
    {
        if (_shake <= 0f) return;
        _shake = MathF.Max(0f, _shake - Time.DeltaTime);
        var offset = Engine.Random.InsideUnitSphere() * (_shake * 0.35f);
        _camera.GameObject.Position = _cameraHome + offset;
    }
}
