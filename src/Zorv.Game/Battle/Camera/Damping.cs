namespace Zorv.Game.Battle.Camera;

/// <summary>Easing steps of the camera and weapon motion: frame-rate aware and never past the target.</summary>
public static class Damping
{
    /// <summary>A critically damped approach with no speed limit; <paramref name="velocity"/> carries over between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot: a step that would cross the target lands on it.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = deltaTime > 0f ? (result - target) / deltaTime : 0f;
        }
        return result;
    }

    /// <summary>Linear interpolation of a local position toward a target, the factor clamped to [0, 1].</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to, float factor) => Vector3.Lerp(from, to, Math.Clamp(factor, 0f, 1f));

    public static Quaternion Toward(Quaternion from, Quaternion to, float factor) => Quaternion.Slerp(from, to, Math.Clamp(factor, 0f, 1f));

    /// <summary>Eases a node's local pose toward a position and rotation by one factor.</summary>
    public static void Ease(GameObject node, Vector3 position, Quaternion rotation, float factor)
    {
        node.LocalPosition = Toward(node.LocalPosition, position, factor);
        node.LocalRotation = Toward(node.LocalRotation, rotation, factor);
    }
}
