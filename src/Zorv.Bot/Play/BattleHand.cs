using System.Globalization;
using Zorv.Engine.Scripting;

namespace Zorv.Bot.Play;

/// <summary>
/// The bot's hands in battle, one frame at a time while the battle screen is on top: it picks an enemy it
/// sees, waits its reaction time, drags the view onto it with its skill's error, and fires as the control
/// mode and the gun want (on lifting the finger, while holding it, or with the fire button in two-control
/// play). It ends, fingers up, when another screen comes up or when the gun wants the reload button.
/// </summary>
internal sealed class BattleHand(ScriptLine line, BotSenses senses) : ScriptCommand(line)
{
    public const string BattleScreen = "GameView";
    public const string ReloadButton = "GameView/btnReload";
    const string AmmoText = "GameView/Bullet/txtCurrentBullet", MagazineText = "GameView/Bullet/txtAllBullet";
    const string ReloadDial = "GameView/Reload", FireButton = "GameView/btnShoot";
    const float StillSeconds = 0.4f, RideSpeed = 0.05f, FollowShare = 0.2f, ShotPause = 0.2f, LowAmmoShare = 0.4f;
    const float BurstSeconds = 0.45f, BurstPause = 0.15f;
    /// <summary>A burst of a gun that spins up first: its spin and a second and a half of fire.</summary>
    const float SpinUpBurstSeconds = Zorv.Game.Battle.Weapons.WeaponBehaviour.GatlingSpinUp + 1.5f;
    const float HeadRadius = 0.12f, ChestRadius = 0.2f;

    const int MostRegrips = 3;
    /// <summary>How much of its spread each correction on one enemy keeps.</summary>
    const float CorrectionGain = 0.85f;
    /// <summary>Seconds on one enemy without a shot before a player gives up on it (a sight that never settles).</summary>
    const float MostAimSeconds = 8f;
    /// <summary>Seconds the sight may come no closer before the player takes the view as far as it goes.</summary>
    const float StallSeconds = 0.5f;

    GameObject? _target, _unreachable;
    int _regrips, _corrections;
    float _aimFor, _closest, _stalledFor;
    bool _aimHead;
    Vector2 _errorDegrees, _offset;
    float _reactLeft, _onTargetFor, _pauseLeft, _stillFor, _heldFor;
    Vector3 _lastEye;
    int _ammo;
    bool _down;

    /// <summary>What the hand is doing, for a message about a level that went nowhere.</summary>
    public string Describe() =>
        $"the bot's hand: {senses.CarriedWeapon} ({senses.CarriedStyle}) {(_target is null ? "with no target" : "on " + _target.Name)}, ammo {_ammo}, finger {(_down ? "down" : "up")}"
        + (_unreachable is null ? "" : $", could not turn the view onto {_unreachable.Name}")
        + FormattableString.Invariant($", sight {_offset.X:0}, {_offset.Y:0} px off its aim point (error {_errorDegrees.X:0.0}°, {_errorDegrees.Y:0.0}°), {_aimFor:0.0} s aiming, {_stalledFor:0.0} s stalled, {_regrips} regrips");

    /// <summary>True when the hand stopped for the reload button.</summary>
    public bool WantsReload { get; private set; }

    public override bool Tick(ScriptContext context)
    {
        var reader = senses.Reader;
        if (senses.Reader.TopScreen() != BattleScreen) return Lift(context);
        var eyes = senses.Eyes;
        eyes.Look(context.FrameDelta);
        if (eyes.Camera is not { } camera) return false;

        // While the ride goes on, drags do nothing: the hand waits until the view stands still.
        var eye = camera.GameObject.Position;
        bool riding = Vector3.Distance(eye, _lastEye) > RideSpeed * context.FrameDelta;
        _lastEye = eye;
        _stillFor = riding ? 0f : _stillFor + context.FrameDelta;
        if (_stillFor < StillSeconds)
        {
            Release(context);
            return false;
        }
        if (!senses.Calibration.Done)
        {
            senses.Calibration.Step(context, eyes);
            return false;
        }

        int ammo = Number(reader.Text(AmmoText)), magazine = Number(reader.Text(MagazineText));
        _ammo = ammo;
        _down = context.PointerHeld;
        bool reloading = reader.Shows(ReloadDial);
        Choose(eyes);
        bool empty = ammo == 0 && !reloading;
        bool lowWhileQuiet = _target is null && magazine > 0 && ammo >= 0 && ammo < magazine * LowAmmoShare && !reloading;
        if ((empty || lowWhileQuiet) && reader.CanPress(ReloadButton))
        {
            WantsReload = true;
            return Lift(context);
        }
        if (_target is null && eyes.NearestUnseen is not null)
        {
            // Nothing in sight, but the edge markers point to an enemy: turn that way without firing.
            Turn(context, eyes.Offset(eyes.NearestUnseenPoint));
            return false;
        }
        if (_target is null || ammo == 0)
        {
            Release(context);
            return false;
        }
        if (_reactLeft > 0f)
        {
            _reactLeft -= context.FrameDelta;
            return false;
        }
        Aim(context, eyes);
        return false;
    }

    /// <summary>Keeps the enemy it is on while it stays in sight; otherwise the nearest to the middle of the view.</summary>
    void Choose(BattleEyes eyes)
    {
        // An enemy the view cannot be turned onto (the thumb keeps running out of room), or that the sight never
        // settles on, is left for another; when it is the only one in sight it is tried afresh.
        if (_regrips > MostRegrips || _aimFor > MostAimSeconds)
        {
            _unreachable = _target;
            _target = null;
        }
        if (_target is not null && Find(eyes, _target) is not null) return;
        _target = null;
        _regrips = 0;
        _aimFor = 0f;
        var centre = new Vector2(senses.Reader.Engine.Screen.Width / 2f, senses.Reader.Engine.Screen.Height / 2f);
        float best = float.MaxValue;
        foreach (var seen in eyes.Seen)
        {
            if (seen.Enemy == _unreachable) continue;
            // Near enemies are the dangerous ones: a metre counts like 20 pixels of turning.
            float score = Vector2.Distance(seen.Chest, centre) + seen.Distance * 20f;
            if (score >= best) continue;
            best = score;
            _target = seen.Enemy;
        }
        if (_target is null && _unreachable is not null && Find(eyes, _unreachable) is not null)
        {
            _target = _unreachable;
            _unreachable = null;
        }
        if (_target is null) return;
        Log.Debug($"bot: aiming at {_target.Name} among {eyes.Seen.Count} in sight");
        var skill = senses.Skill;
        _reactLeft = skill.ReactionSeconds * senses.Random.Range(0.7f, 1.3f);
        _aimHead = senses.Random.Value < skill.HeadShare;
        _errorDegrees = new Vector2(senses.Gaussian(), senses.Gaussian()) * skill.AimErrorDegrees;
        _onTargetFor = 0f;
        _closest = float.MaxValue;
        _stalledFor = 0f;
        _corrections = 0;
    }

    static SeenEnemy? Find(BattleEyes eyes, GameObject enemy)
    {
        foreach (var seen in eyes.Seen)
            if (seen.Enemy == enemy) return seen;
        return null;
    }

    void Aim(ScriptContext context, BattleEyes eyes)
    {
        var screen = context.Engine.Screen;
        if (_pauseLeft > 0f)
        {
            _pauseLeft -= context.FrameDelta;
            return;
        }
        if (Find(eyes, _target!) is not { } seen) return;
        _aimFor += context.FrameDelta;
        float perDegree = eyes.PixelsPerDegree();
        bool atHead = seen.AimsAtHead(_aimHead);
        var point = seen.AimPoint(_aimHead) + _errorDegrees * perDegree;
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var offset = point - centre;
        _offset = offset;
        if (!Turn(context, offset)) return;

        float radius = Radius(atHead ? HeadRadius : ChestRadius, seen.Distance, perDegree);
        bool onTarget = offset.Length() < MathF.Max(2f, radius * 0.6f) || (Stalled(offset, context.FrameDelta) && Under(seen, centre, perDegree));
        _onTargetFor = onTarget ? _onTargetFor + context.FrameDelta : 0f;
        Fire(context, onTarget);
    }

    static float Radius(float metres, float distance, float perDegree) =>
        MathF.Atan(metres / MathF.Max(distance, 0.5f)) * 180f / MathF.PI * perDegree;

    /// <summary>
    /// True once the sight has come no closer to the aim point for a while: the view stops short of it (at the
    /// edge of the look range) or the enemy's sway keeps it just outside the tolerance.
    /// </summary>
    bool Stalled(Vector2 offset, float delta)
    {
        float length = offset.Length();
        if (length < _closest - 1f)
        {
            _closest = length;
            _stalledFor = 0f;
        }
        else _stalledFor += delta;
        return _stalledFor >= StallSeconds;
    }

    /// <summary>The crosshair over the enemy's head or chest: a shot a person would take when the sight gets no closer.</summary>
    static bool Under(SeenEnemy seen, Vector2 centre, float perDegree)
    {
        if (!seen.ChestClear) return Vector2.Distance(centre, seen.Head) < Radius(HeadRadius, seen.Distance, perDegree);
        var body = seen.Chest - seen.Head;
        float along = body.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(centre - seen.Head, body) / body.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(centre, seen.Head + body * along) < Radius(ChestRadius, seen.Distance, perDegree);
    }

    /// <summary>
    /// The aiming finger's frame: down if it is not (each press starts low in the middle of the view, clear of
    /// the buttons), then a share of the way to bringing the offset to the middle, as fast as the skill's
    /// finger goes. False while the finger is only being put down or lifted to find room.
    /// </summary>
    bool Turn(ScriptContext context, Vector2 offset)
    {
        var screen = context.Engine.Screen;
        if (!context.PointerHeld)
        {
            context.PointerPosition = new Vector2(screen.Width * 0.45f, screen.Height * 0.6f);
            context.PointerHeld = true;
            _heldFor = 0f;
            return false;
        }
        _heldFor += context.FrameDelta;
        var gain = senses.Calibration.Gain;
        var move = new Vector2(-offset.X / gain.X, -offset.Y / gain.Y) * FollowShare;
        float most = senses.Skill.FingerPixelsPerSecond * context.FrameDelta;
        if (move.Length() > most) move = Vector2.Normalize(move) * most;
        var next = context.PointerPosition + move;
        if (next.X < 4f || next.Y < 4f || next.X > screen.Width - 4f || next.Y > screen.Height - 4f)
        {
            // Out of room: the finger lifts and comes down again in the middle, as a thumb would.
            context.PointerHeld = false;
            _regrips++;
            return false;
        }
        context.PointerPosition = next;
        return true;
    }

    void Fire(ScriptContext context, bool onTarget)
    {
        bool settled = _onTargetFor >= senses.Skill.SettleSeconds;
        if (senses.Reader.Shows(FireButton))
        {
            // Two-control play: the aiming finger only aims; the fire button is held while the sight is on (for a
            // gun that spins up, while there is an enemy to fire at: lifting it would lose the spin).
            if (senses.CarriedStyle is FireStyle.WhileHeld or FireStyle.SpinUp)
            {
                context.SecondPointerHeld = onTarget || senses.CarriedStyle == FireStyle.SpinUp;
                if (!settled) return;
                Correct();
                _onTargetFor = 0f;
                return;
            }
            context.SecondPointerHeld = settled && !context.SecondPointerHeld;
            if (settled) NextShot();
            return;
        }
        if (senses.CarriedStyle is FireStyle.WhileHeld or FireStyle.SpinUp)
        {
            // A held gun climbs with its recoil: short bursts, the finger lifted a moment between them (a gun
            // that spins up first fires only after its spin, so its bursts are longer).
            if (_heldFor < (senses.CarriedStyle == FireStyle.SpinUp ? SpinUpBurstSeconds : BurstSeconds)) return;
            context.PointerHeld = false;
            Correct();
            _pauseLeft = BurstPause;
            return;
        }
        if (!settled) return;
        context.PointerHeld = false;
        Log.Debug("bot: shot on release");
        NextShot();
    }

    /// <summary>After a shot the aim is corrected.</summary>
    void NextShot()
    {
        _onTargetFor = 0f;
        _pauseLeft = ShotPause;
        Correct();
    }

    /// <summary>
    /// The player sees where the last shots went and aims better, never perfectly, but closer with every try at
    /// the same enemy: a head that is all that shows over cover is hit in the end.
    /// </summary>
    void Correct()
    {
        _aimFor = 0f;
        _closest = float.MaxValue;
        _stalledFor = 0f;
        float spread = senses.Skill.AimErrorDegrees * 0.4f * MathF.Pow(CorrectionGain, _corrections++);
        _errorDegrees = _errorDegrees * 0.5f + new Vector2(senses.Gaussian(), senses.Gaussian()) * spread;
    }

    static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : -1;

    static void Release(ScriptContext context)
    {
        context.PointerHeld = false;
        context.SecondPointerHeld = false;
    }

    static bool Lift(ScriptContext context)
    {
        Release(context);
        return true;
    }
}
