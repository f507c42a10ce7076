using Zorv.Engine.Rendering;
using Zorv.Game.Enemies;

namespace Zorv.Bot.Play;

/// <summary>
/// The bot's eyes in battle: the enemies standing in the camera's picture with nothing in the way, placed on
/// the window by the camera's own projection. It looks at where enemies are and whether they have fallen,
/// never at what they are about to do.
/// </summary>
internal sealed class BattleEyes(GameEngine engine)
{
    static readonly int SightMask = PhysicsWorld.DefaultRaycastLayers & ~(1 << Zorv.Game.Content.Projectiles.CombatLayers.Glass);
    const float ChestBelowHead = 0.45f, EdgeMargin = 8f, LookSeconds = 0.1f;

    readonly List<EnemyComponent> _enemies = [];
    readonly List<EnemyComponent> _found = [];
    readonly List<SeenEnemy> _seen = [];
    readonly List<RaycastHit> _hits = [];
    float _sinceLook = LookSeconds;

    public IReadOnlyList<SeenEnemy> Seen => _seen;

    /// <summary>The nearest standing enemy out of the picture (its direction is what the screen's edge markers show), if any.</summary>
    public GameObject? NearestUnseen { get; private set; }
    public Vector3 NearestUnseenPoint { get; private set; }

    public Camera? Camera => engine.Rendering.MainCamera;

    /// <summary>Looks again: the scene's enemies are gathered a few times a second, their places every frame.</summary>
    public void Look(float realDelta)
    {
        _sinceLook += realDelta;
        if (_sinceLook >= LookSeconds)
        {
            _sinceLook = 0f;
            _enemies.Clear();
            foreach (var root in engine.Scenes.ActiveScene.Roots)
            {
                _found.Clear();
                root.GetComponentsInChildren(_found);
                _enemies.AddRange(_found);
            }
        }
        _seen.Clear();
        NearestUnseen = null;
        if (Camera is not { } camera) return;
        float nearest = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            if (enemy.IsDestroyed || enemy.isDied || !enemy.GameObject.ActiveInHierarchy || enemy.Bip001_Head is not { } head) continue;
            var worldHead = head.Position;
            var worldChest = worldHead - new Vector3(0f, ChestBelowHead, 0f);
            float distance = Vector3.Distance(camera.GameObject.Position, worldChest);
            bool pictured = OnScreen(camera, worldHead, out var headPoint) & OnScreen(camera, worldChest, out var chestPoint);
            bool chestClear = pictured && InSight(camera, enemy.GameObject, worldChest);
            bool headClear = pictured && InSight(camera, enemy.GameObject, worldHead);
            if (chestClear || headClear)
                _seen.Add(new SeenEnemy(enemy.GameObject, headPoint, chestPoint, worldHead, worldChest, distance, headClear, chestClear));
            if (!pictured && distance < nearest)
            {
                nearest = distance;
                NearestUnseen = enemy.GameObject;
                NearestUnseenPoint = worldChest;
            }
        }
    }

    bool OnScreen(Camera camera, Vector3 world, out Vector2 point)
    {
        var screen = camera.WorldToScreenPoint(world);
        point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f && screen.X > EdgeMargin && screen.Y > EdgeMargin
            && screen.X < engine.Screen.Width - EdgeMargin && screen.Y < engine.Screen.Height - EdgeMargin;
    }

    /// <summary>
    /// Nothing in the way between the eye and the point but the enemy itself. Glass is seen through, and so are
    /// loose things flying or lying about (dropped guns, falling bodies); what stands within a body's depth of the
    /// point is the enemy's own gear.
    /// </summary>
    bool InSight(Camera camera, GameObject enemy, Vector3 point)
    {
        var eye = camera.GameObject.Position;
        var line = point - eye;
        float length = line.Length();
        engine.Physics.RaycastAll(eye, line, _hits, length, SightMask, ignoreTriggers: true);
        foreach (var hit in _hits)
        {
            if (hit.Distance > length - 0.6f) return true;
            if (hit.Rigidbody is { IsKinematic: false } || Owns(enemy, hit.GameObject)) continue;
            return false;
        }
        return true;
    }

    static bool Owns(GameObject enemy, GameObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == enemy) return true;
        return false;
    }

    /// <summary>The standing enemies and what the bot makes of each, for a message about a level that went nowhere.</summary>
    public string Describe()
    {
        var text = new System.Text.StringBuilder();
        foreach (var enemy in _enemies)
        {
            if (enemy.IsDestroyed || enemy.isDied || !enemy.GameObject.ActiveInHierarchy) continue;
            bool seen = false;
            foreach (var s in _seen) seen |= s.Enemy == enemy.GameObject;
            var p = enemy.GameObject.Position;
            text.Append(text.Length == 0 ? "" : "; ").Append(System.FormattableString.Invariant(
                $"{enemy.Name} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) {(seen ? "in sight" : enemy.GameObject == NearestUnseen ? "out of the picture" : "hidden by " + Blocker(enemy))}"));
        }
        return text.Length == 0 ? "no enemy standing" : text.ToString();
    }

    string Blocker(EnemyComponent enemy) =>
        Camera is { } camera && engine.Physics.Linecast(camera.GameObject.Position, enemy.Bip001_Head.Position, out var hit, SightMask, ignoreTriggers: true)
            ? $"{hit.GameObject.Parent?.Name}/{hit.GameObject.Name} {hit.Distance:0.0} m away"
            : "nothing";

    /// <summary>
    /// Where a world point lies from the middle of the picture, in window pixels, also for a point off the
    /// picture or behind: its turn and tilt in degrees at the picture's scale, the sides as the projection has them.
    /// </summary>
    public Vector2 Offset(Vector3 world)
    {
        if (Camera is not { } camera) return Vector2.Zero;
        var node = camera.GameObject;
        var eye = node.Position;
        var to = Vector3.Normalize(world - eye);
        Vector3 forward = node.Forward, right = node.Right, up = node.Up;
        var middle = camera.WorldToScreenPoint(eye + forward * 10f);
        float rightSign = MathF.Sign(camera.WorldToScreenPoint(eye + forward * 10f + right).X - middle.X);
        float upSign = MathF.Sign(camera.WorldToScreenPoint(eye + forward * 10f + up).Y - middle.Y);
        float f = Vector3.Dot(to, forward), r = Vector3.Dot(to, right), u = Vector3.Dot(to, up);
        float turn = MathF.Atan2(r, f), tilt = MathF.Atan2(u, MathF.Sqrt(f * f + r * r));
        return new Vector2(turn * rightSign, tilt * upSign) * (180f / MathF.PI) * PixelsPerDegree();
    }

    /// <summary>Window pixels per degree at the middle of the picture, from the camera's field of view.</summary>
    public float PixelsPerDegree()
    {
        if (Camera is not { } camera) return 10f;
        float half = camera.FieldOfView * 0.5f * MathF.PI / 180f;
        return engine.Screen.Height * 0.5f / MathF.Tan(half) * MathF.PI / 180f;
    }
}
