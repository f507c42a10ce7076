/*
 * Compares a particle effect with and without RealParticleSystem while the game clock is stopped.
 * The component is given the parent emitter alone, yet the child emitter under it must run too.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Effects;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Enemies;

public sealed class RealParticleSystemTests : GameFixture
{
    /// <summary>
    /// Emits 30 particles a second that live five seconds, so none expires within the one second
    /// tested.
    /// </summary>
    static ParticleSystem Emitter(GameObject parent, string name)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.Looping = true;
        system.EmissionRate = 30f;
        system.StartLifetime = new(5f, 5f);
        return system;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_effect_with_it_keeps_running_with_its_children_while_the_game_clock_stands_still(bool realTime, bool runs)
    {
        Engine.Scenes.Register(new SceneDefinition("Paused", _ => { }));
        Engine.Scenes.LoadScene("Paused");
        Frames(1);
        // At speed zero the 60 frames below add no game time, so particles can appear just through
        // real time.
        Engine.Time.Speed = 0f;
        var effect = new GameObject("Effect");
        var own = Emitter(effect, "Glow");
        var child = Emitter(own.GameObject, "Sparks");
        if (realTime) effect.AddComponent(new RealParticleSystem { mParticle = own });

        Frames(60);
        Assert.Equal(runs, own.ParticleCount > 0);
        Assert.Equal(runs, child.ParticleCount > 0);
    }
}
