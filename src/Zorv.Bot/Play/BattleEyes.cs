using Zorv.Engine.Rendering;
using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Enemies;

namespace Zorv.Bot.Play;

/// <summary>
/// The bot's eyes in battle: the enemies standing in the camera's picture with nothing in the way, placed on
/// the window by the camera's own projection. It looks at where enemies are and whether they have fallen,
/// never at what they are about to do.
/// </summary>
internal sealed class BattleEyes(GameEngine engine)
{
    /// <summary>What the player's shots fly through and stop at: the level, glass and the enemies.</summary>
    const int ShotMask = Zorv.Game.Content.Player.ActorLayers.ShotMask;
    const float EdgeMargin = 8f, LookSeconds = 0.1f;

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
            var worldHead = HeadCentre(head);
            var worldChest = ChestCentre(enemy, head);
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

    /// <summary>The middle of the head's collider (the head bone is its lowest point, at the neck).</summary>
    static Vector3 HeadCentre(GameObject head) =>
        head.GetComponent<SphereCollider>() is { } skull ? head.TransformPoint(skull.Center) : head.Position;

    /// <summary>The middle of the torso: half-way from the chest bone to the head bone.</summary>
    static Vector3 ChestCentre(EnemyComponent enemy, GameObject head) =>
        enemy.m_Rigidbodys.Length > TorsoBody ? (enemy.m_Rigidbodys[TorsoBody].GameObject.Position + head.Position) * 0.5f
        : head.Position - new Vector3(0f, 0.3f, 0f);

    const int TorsoBody = 5;

    /// <summary>
    /// A shot at the point would strike the enemy's body: along the line the first thing in the way is a part of
    /// it, not cover, another enemy, or its own gun or shield (shots only spark or clang off those). Glass breaks
    /// and lets the shot on, and loose things flying or lying about (dropped guns, falling bodies) are seen past.
    /// </summary>
    bool InSight(Camera camera, GameObject enemy, Vector3 point)
    {
        var eye = camera.GameObject.Position;
        var line = point - eye;
        engine.Physics.RaycastAll(eye, line, _hits, line.Length() + 0.05f, ShotMask, ignoreTriggers: true);
        foreach (var hit in _hits)
        {
            string tag = hit.Collider.Tag;
            if (tag == HitTargets.GlassTag || hit.Rigidbody is { IsKinematic: false }) continue;
            return Owns(enemy, hit.GameObject) && tag != HitTargets.WeaponTag && tag != HitTargets.ShieldTag;
        }
        return false;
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
            SeenEnemy? seen = null;
            foreach (var s in _seen) if (s.Enemy == enemy.GameObject) seen = s;
            var p = enemy.GameObject.Position;
            string sight = seen is { } clear ? $"in sight ({(clear.HeadClear ? "head" : "")}{(clear.HeadClear && clear.ChestClear ? " and " : "")}{(clear.ChestClear ? "chest" : "")} clear)"
                : enemy.GameObject == NearestUnseen ? "out of the picture" : "hidden by " + Blocker(enemy);
            text.Append(text.Length == 0 ? "" : "; ").Append(System.FormattableString.Invariant(
                $"{enemy.Name} at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}), {enemy.m_EnemyState}, {sight}"));
        }
        return (text.Length == 0 ? "no enemy standing" : text.ToString()) + "; " + ViewLine();
    }

    /// <summary>What a shot fired now would meet first: the thing on the middle of the view.</summary>
    string ViewLine()
    {
        if (Camera is not { } camera) return "no camera";
        var node = camera.GameObject;
        var eye = node.Position;
        float yaw = MathF.Atan2(node.Forward.X, node.Forward.Z) * 180f / MathF.PI;
        string from = System.FormattableString.Invariant($"the eye at ({eye.X:0.0}, {eye.Y:0.0}, {eye.Z:0.0}) looking {yaw:0}°");
        return engine.Physics.Raycast(eye, node.Forward, out var hit, 200f, ShotMask, ignoreTriggers: true)
            ? System.FormattableString.Invariant($"{from} is on {hit.GameObject.Parent?.Name}/{hit.GameObject.Name} [{hit.Collider.Tag}] {hit.Distance:0.0} m away")
            : from + " is on nothing";
    }

    string Blocker(EnemyComponent enemy) =>
        Camera is { } camera && engine.Physics.Linecast(camera.GameObject.Position, HeadCentre(enemy.Bip001_Head), out var hit, ShotMask, ignoreTriggers: true)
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
