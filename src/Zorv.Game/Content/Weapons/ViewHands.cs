using Zorv.Engine.Rendering;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The player's hands in the first-person view, each a single mesh in the weapon body's space: a palm and the
/// back of the hand, four jointed fingers wrapped round what the hand holds (the index on the trigger of a
/// gun's grip), a thumb, the wrist, a cuff and a sleeve with its folds running back to the elbow. The main
/// hand closes on an upright grip; the support hand holds a fore-end from below, a carry handle from above,
/// cups the pistol hand, or closes on the hilt or the bow.
/// </summary>
internal static class ViewHands
{
    const float Finger = 0.0085f;
    /// <summary>How far a pistol grip leans back from upright.</summary>
    const float GripRake = -15f;
    /// <summary>Where the elbows are from the hands, in the weapon's space: the right one down and back, the
    /// left one out to the left.</summary>
    static readonly Vector3 MainElbow = new(0.08f, -0.35f, -0.3f), SupportElbow = new(-0.18f, -0.32f, -0.3f);

    public readonly record struct Look(Rgba Skin, Rgba Sleeve, Rgba Cuff);

    /// <summary>The two hands on a weapon kind's model, each in the space of its hand bone (at the shape's grip
    /// and support points); the support hand is null for a weapon held in one hand.</summary>
    public static (Mesh Main, Mesh? Support) For(WeaponKind kind, WeaponShape shape, Mesh body, Look look)
    {
        var grip = shape.GripHand;
        switch (kind.Hold)
        {
            case HoldStyle.Gauntlet:
                // The gauntlet is the hand; the sleeve runs on from its cuff.
                return (SleeveOnly(WeaponModels.GauntletArm * 0.55f, 0.24f, look), null);
            case HoldStyle.Blade:
                var hilt = GripFit.Lengthwise(body, grip with { Y = 0f });
                var pommel = shape.SupportHand ?? grip;
                return (OnHilt(hilt, grip, MainElbow, look, false),
                        OnHilt(hilt with { Center = hilt.Center with { Z = pommel.Z } }, pommel, SupportElbow, look, true));
            case HoldStyle.Bow:
                // The left fist on the bow's grip; the right one's fingers hook the string below the arrow, its
                // thumb on the near side, so the drawing hand keeps clear of the aim.
                var bowGrip = shape.SupportHand ?? Vector3.Zero;
                return (OnGrip(new GripFit(grip - new Vector3(0f, 0.065f, 0f), 0.004f, 0.004f), grip, MainElbow, look, false, false, 0f, thumbOver: false),
                        OnGrip(GripFit.Upright(body, bowGrip), bowGrip, SupportElbow, look, true, false, 0f));
        }
        return OnGun(body, grip, shape.SupportHand, look, kind.Hold == HoldStyle.Pistol);
    }

    /// <summary>A gun's hands: the main one on the grip with the index on the trigger, the support one cupping
    /// it (<paramref name="pistol"/>), under the fore-end or over a carry handle.</summary>
    public static (Mesh Main, Mesh? Support) OnGun(Mesh body, Vector3 grip, Vector3? supportPoint, Look look, bool pistol)
    {
        var main = GripFit.Upright(body, grip);
        var mainHand = OnGrip(main, grip, MainElbow, look, false, true);
        if (supportPoint is not { } support) return (mainHand, null);
        if (pistol)
        {
            // A pistol's support hand cups the shooting hand, its fingers over the other's.
            var cup = new GripFit(main.Center with { Y = main.Center.Y - 0.012f }, main.HalfWidth + Finger * 2f, main.HalfDepth + Finger * 2f);
            return (mainHand, OnGrip(cup, support, new(-0.12f, -0.32f, -0.3f), look, true, false, thumbOver: false));
        }
        bool handle = support.Y > 0.1f;
        var fore = GripFit.Lengthwise(body, support, above: handle);
        return (mainHand, UnderFore(fore, support, handle ? new(-0.2f, -0.34f, -0.28f) : new(-0.22f, -0.3f, -0.35f), look, handle));
    }

    /// <summary>A fist round an upright grip, the index on the trigger when <paramref name="trigger"/>; a left
    /// hand is the right one mirrored.</summary>
    static Mesh OnGrip(GripFit fit, Vector3 origin, Vector3 elbow, Look look, bool left, bool trigger, float rake = GripRake, bool thumbOver = true) =>
        Place(Fist(fit.HalfWidth, fit.HalfDepth, trigger, thumbOver, Canonical(elbow, MathX.Euler(rake, 0f, 0f), left), look), fit.Center - origin, MathX.Euler(rake, 0f, 0f), left);

    /// <summary>A fist round a part lying along the barrel (a sword's hilt): the fingers underneath.</summary>
    static Mesh OnHilt(GripFit fit, Vector3 origin, Vector3 elbow, Look look, bool left)
    {
        var frame = MathX.Euler(90f, 0f, 0f);
        return Place(Fist(fit.HalfWidth, fit.HalfDepth, false, true, Canonical(elbow, frame, left), look), fit.Center - origin, frame, left);
    }

    /// <summary>The left hand under a fore-end, or over a carry handle with <paramref name="fromAbove"/>.</summary>
    static Mesh UnderFore(GripFit fit, Vector3 origin, Vector3 elbow, Look look, bool fromAbove)
    {
        // From below the hand is turned a little onto the near side, so the eye sees its back and thumb.
        var frame = fromAbove ? MathX.Euler(0f, 0f, 180f) : MathX.Euler(0f, 0f, -30f);
        return Place(Fore(fit.HalfWidth, Canonical(elbow, frame, false), look), fit.Center - origin, frame, false);
    }

    /// <summary>Only the sleeve, from <paramref name="from"/> along the arm to the elbow: the gauntlet is the hand.</summary>
    static Mesh SleeveOnly(Vector3 elbow, float from, Look look)
    {
        var b = new MeshBuilder();
        var dir = Vector3.Normalize(elbow);
        Sleeve(b, dir * from, elbow, look, 0.05f);
        return b.Build("Sleeve");
    }

    static Vector3 Canonical(Vector3 elbow, Quaternion frame, bool left)
    {
        var e = Vector3.Transform(elbow, Quaternion.Inverse(frame));
        return left ? e with { X = -e.X } : e;
    }

    static Mesh Place(MeshBuilder hand, Vector3 at, Quaternion frame, bool left)
    {
        var mirror = left ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity;
        var placed = mirror * Matrix4x4.CreateFromQuaternion(frame) * Matrix4x4.CreateTranslation(at);
        return new MeshBuilder().Append(hand.Build("Hand"), placed).Build(left ? "Hand_L" : "Hand_R");
    }

    /// <summary>A right fist round an upright grip at the origin (axis +Y, front +Z), the back of the hand to
    /// +X, the wrist behind, the arm toward <paramref name="elbow"/>; the thumb reaches over the back of the
    /// grip to the far side, or with <paramref name="thumbOver"/> false lies forward along the near one (a hand
    /// cupping another).</summary>
    static MeshBuilder Fist(float halfWidth, float halfDepth, bool trigger, bool thumbOver, Vector3 elbow, Look look)
    {
        var b = new MeshBuilder();
        float rx = halfWidth + Finger + 0.003f, rz = halfDepth + Finger + 0.003f;
        Vector3 Round(float degrees, float y)
        {
            float a = degrees * MathF.PI / 180f;
            return new Vector3(rx * MathF.Cos(a), y, rz * MathF.Sin(a));
        }
        var skin = look.Skin;
        var knuckle = skin.Scaled(0.9f);
        float[] reach = [1f, 1.05f, 0.98f, 0.82f];
        for (int i = 0; i < 4; i++)
        {
            float y = 0.03f - i * 0.019f, r = i == 3 ? Finger * 0.88f : Finger;
            var root = Round(-38f, y);
            if (i == 0 && trigger)
            {
                // The index lies along the frame and curls onto the trigger.
                var mid = new Vector3(rx * 0.8f, y + 0.004f, rz + 0.012f);
                var tip = new Vector3(0.006f, y - 0.002f, rz + 0.03f);
                Bone(b, root, mid, r, skin);
                Bone(b, mid, tip, r * 0.95f, skin);
            }
            else
            {
                float end = 95f + 65f * reach[i];
                var joint1 = Round(38f, y);
                var joint2 = Round(105f, y - 0.002f);
                var tip = Round(end, y - 0.004f);
                Bone(b, root, joint1, r, skin);
                Bone(b, joint1, joint2, r * 0.95f, knuckle);
                Bone(b, joint2, tip, r * 0.9f, skin);
            }
        }
        // The back of the hand from the knuckles to the wrist, the heel of the palm on the back of the grip.
        var palm = new Vector3(rx * 0.55f, 0.002f, -rz * 0.85f);
        var e = Vector3.Normalize(elbow);
        var wrist = palm + e * 0.045f;
        var knuckles = Round(-38f, 0.0015f);
        Slab(b, knuckles + new Vector3(-0.004f, 0f, 0f), wrist, 0.082f, 0.028f, Vector3.UnitY, skin);
        Bone(b, new(0.004f, 0.03f, -rz - 0.004f), new(0.004f, -0.035f, -rz - 0.002f), 0.013f, skin);
        // The thumb from the web over the back strap round the far side, its ball on the palm.
        float far = thumbOver ? -1f : 1f;
        b.Sphere(new(far * rx * 0.45f, 0.012f, -rz * 0.9f), 0.016f, skin, segments: 8, rings: 5);
        var t0 = new Vector3(far * 0.004f, thumbOver ? 0.03f : 0.02f, -rz - 0.004f);
        var t1 = new Vector3(far * (rx + 0.004f), 0.04f, -rz * 0.25f);
        var t2 = new Vector3(far * (rx + 0.002f), 0.043f, rz * 0.55f);
        var t3 = new Vector3(far * rx * 0.7f, 0.042f, rz * 0.95f);
        Bone(b, t0, t1, 0.0105f, skin);
        Bone(b, t1, t2, 0.0095f, knuckle);
        Bone(b, t2, t3, 0.009f, skin);
        Bone(b, palm, wrist, 0.019f, skin);
        Sleeve(b, wrist, wrist + e * (elbow.Length() - 0.045f), look, 0.026f);
        return b;
    }

    /// <summary>A left hand under a round part of <paramref name="radius"/> along +Z whose axis is the origin:
    /// the palm below, the fingers up the right side, the thumb up the left.</summary>
    static MeshBuilder Fore(float radius, Vector3 elbow, Look look)
    {
        var b = new MeshBuilder();
        float ring = radius + Finger + 0.003f;
        Vector3 Round(float degrees, float z, float r)
        {
            float a = degrees * MathF.PI / 180f;
            return new Vector3(r * MathF.Sin(a), -r * MathF.Cos(a), z);
        }
        var skin = look.Skin;
        var knuckle = skin.Scaled(0.9f);
        for (int i = 0; i < 4; i++)
        {
            float z = 0.03f - i * 0.019f, r = i == 3 ? Finger * 0.88f : Finger;
            float end = i == 3 ? 140f : i == 2 ? 152f : 160f;
            Bone(b, Round(22f, z, ring), Round(78f, z + 0.002f, ring), r, skin);
            Bone(b, Round(78f, z + 0.002f, ring), Round(122f, z + 0.003f, ring), r * 0.95f, knuckle);
            Bone(b, Round(122f, z + 0.003f, ring), Round(end, z + 0.004f, ring), r * 0.9f, skin);
        }
        var e = Vector3.Normalize(elbow);
        var palm = Round(-18f, -0.005f, ring + 0.004f);
        var wrist = palm + e * 0.045f;
        Bone(b, Round(-10f, -0.03f, ring), Round(-10f, 0.03f, ring), 0.013f, skin);
        Slab(b, Round(22f, 0.0015f, ring - 0.004f), wrist, 0.082f, 0.028f, Vector3.UnitZ, skin);
        // The thumb from the ball of the hand up the near side, pointing along the barrel.
        b.Sphere(Round(-45f, -0.012f, ring + 0.002f), 0.016f, skin, segments: 8, rings: 5);
        var t1 = Round(-80f, 0.0f, ring + 0.001f);
        var t2 = Round(-102f, 0.026f, ring);
        var t3 = Round(-118f, 0.048f, ring * 0.95f);
        Bone(b, Round(-45f, -0.02f, ring), t1, 0.0115f, skin);
        Bone(b, t1, t2, 0.0105f, knuckle);
        Bone(b, t2, t3, 0.0098f, skin);
        Bone(b, palm, wrist, 0.019f, skin);
        Sleeve(b, wrist, wrist + e * (elbow.Length() - 0.045f), look, 0.026f);
        return b;
    }

    /// <summary>A cuff at <paramref name="from"/>, then the sleeve widening to the elbow with two folds in it.</summary>
    static void Sleeve(MeshBuilder b, Vector3 from, Vector3 to, Look look, float cuff)
    {
        var dir = Vector3.Normalize(to - from);
        float length = Vector3.Distance(from, to);
        var along = MathX.LookRotation(dir, Vector3.UnitY) * MathX.Euler(90f, 0f, 0f);
        var side = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY).LengthSquared() > 1e-4f ? Vector3.Cross(dir, Vector3.UnitY) : Vector3.UnitX);
        b.Cylinder(from + dir * 0.012f, cuff, 0.024f, look.Cuff, along, segments: 10);
        b.Frustum(from + dir * 0.027f, cuff + 0.004f, cuff + 0.007f, 0.008f, look.Sleeve.Scaled(0.8f), along, segments: 10);
        float start = 0.03f, span = length - start;
        b.Frustum(from + dir * (start + span * 0.5f), cuff + 0.006f, cuff + 0.02f, span, look.Sleeve, along, segments: 10);
        // Folds: rings bunched a little askew, darker where the cloth turns in.
        foreach (float at in (ReadOnlySpan<float>)[0.3f, 0.58f])
        {
            float r = cuff + 0.006f + 0.014f * at + 0.004f;
            var tilt = Quaternion.CreateFromAxisAngle(side, at > 0.5f ? 0.22f : -0.18f) * along;
            b.Frustum(from + dir * (start + span * at), r, r - 0.002f, 0.016f, look.Sleeve.Scaled(0.82f), tilt, segments: 10);
        }
    }

    /// <summary>The back of a hand: a flat rounded block from the knuckles to the wrist, <paramref name="wide"/>
    /// across along <paramref name="across"/>, <paramref name="thick"/> through.</summary>
    static void Slab(MeshBuilder b, Vector3 knuckles, Vector3 wrist, float wide, float thick, Vector3 across, Rgba color)
    {
        var along = wrist - knuckles;
        float length = along.Length() + 0.022f;
        var rotation = MathX.LookRotation(along / along.Length(), across);
        b.Sphere((knuckles + wrist) * 0.5f, 1f, color, rotation, segments: 8, rings: 5, scale: new Vector3(thick * 0.5f, wide * 0.5f, length * 0.5f));
    }

    /// <summary>A finger bone, the wrist or the back of the hand: a pill from <paramref name="a"/> to <paramref name="c"/>.</summary>
    static void Bone(MeshBuilder b, Vector3 a, Vector3 c, float radius, Rgba color)
    {
        var d = c - a;
        float length = d.Length();
        var rotation = length < 1e-5f ? Quaternion.Identity : MathX.LookRotation(d / length, MathF.Abs(d.Y) > 0.9f * length ? Vector3.UnitX : Vector3.UnitY) * MathX.Euler(90f, 0f, 0f);
        b.Capsule((a + c) * 0.5f, radius, length + 2f * radius, color, rotation, segments: 6, capRings: 2);
    }
}
