namespace Zorv.Engine.Rendering;

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's position, in every direction.</summary>
    Point,
    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,
    /// <summary>Along the emitter's +Z, spread by <see cref="ParticleSystem.ConeAngle"/> degrees.</summary>
    Cone,
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, upward (smoke, dust).</summary>
    Disc,
}
