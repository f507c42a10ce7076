/*
 * Checks when particles are born, how they change and when they die, by stepping an engine through
 * a known number of frames. A frame lasts 1/60 s, so frame counts turn into seconds and are
 * compared with lifetimes, burst times and rates. Systems come from one helper that leaves them
 * stopped and empty; a test then starts them with Play or adds particles directly with Emit.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Stops and clears the system before changing it, so nothing is emitted under default
    /// settings. The fixed lifetime of one second is set before configure runs, which lets a test
    /// override it.
    /// </summary>
    static ParticleSystem System(Action<ParticleSystem> configure)
    {
        var system = new GameObject("Particles").AddComponent<ParticleSystem>();
        system.Stop(clear: true);
        system.StartLifetime = new Vector2(1f, 1f);
        configure(system);
        return system;
    }

    [Fact]
    public void A_burst_emits_at_its_time_and_its_particles_die_after_their_lifetime()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var system = System(p =>
        {
            p.Duration = 2f;
            p.Bursts.Add(new ParticleBurst(0.5f, 12));
        });
        system.Play();

        // Frame 20 is at 0.33 s, before the burst at 0.5 s, and frame 32 at 0.53 s is just after
        // it. By frame 94, at 1.57 s, the particles are dead but the two-second duration still
        // runs. Frame 124, at 2.07 s, is past both.
        engine.StepFrames(20);
        Assert.Equal(0, system.ParticleCount);
        engine.StepFrames(12);
        Assert.Equal(12, system.ParticleCount);
        engine.StepFrames(62);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
        engine.StepFrames(30);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void A_short_burst_started_in_a_slow_frame_is_still_there_to_be_drawn_after_it()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var flash = System(p =>
        {
            p.StartLifetime = new Vector2(0.07f, 0.07f);
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });
        flash.Play();
        // The step is longer than the 0.07 s lifetime, so the particles must not be aged by the
        // frame that created them. After it, three frames make 0.05 s and five make 0.083 s.
        engine.Step(0.2f);
        Assert.Equal(5, flash.ParticleCount);
        engine.StepFrames(3);
        Assert.Equal(5, flash.ParticleCount);
        engine.StepFrames(2);
        Assert.Equal(0, flash.ParticleCount);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_and_stops_when_stopped_while_its_particles_live_on()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var system = System(p =>
        {
            p.EmissionRate = 30f;
            p.Looping = true;
            p.StartLifetime = new Vector2(5f, 5f);
        });
        system.Play();
        engine.StepFrames(60);
        // One second at 30 per second, with one particle of slack for rounding. The five-second
        // lifetime keeps deaths out of the count.
        Assert.InRange(system.ParticleCount, 29, 31);

        system.Stop();
        engine.StepFrames(30);
        Assert.InRange(system.ParticleCount, 29, 31);
        Assert.True(system.IsAlive);
    }

    [Fact]
    public void Gravity_drag_colour_and_size_follow_each_particles_life()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var system = System(p =>
        {
            // Without a start speed, the fall comes from gravity alone.
            p.StartSpeed = Vector2.Zero;
            p.GravityModifier = 1f;
            p.StartColor = new Rgba(255, 200, 0, 255);
            p.EndColor = new Rgba(255, 0, 0, 0);
            p.StartSize = new Vector2(1f, 1f);
            p.EndSizeScale = 3f;
        });
        system.Emit(5);
        engine.StepFrames(30);

        // Halfway through a one-second life, size is 1 scaled by 2, green is 100 and alpha about
        // 127. The ranges leave room for one frame of age, which shifts green by 3.3 and alpha by
        // 4.3.
        var particle = system.Particles[0];
        Assert.True(particle.Position.Y < -1f, "half a second of gravity");
        Assert.Equal(0.5f, particle.Life01, 1);
        Assert.Equal(2f, system.SizeAt(particle), 1);
        var color = system.ColorAt(particle.Life01);
        Assert.InRange(color.G, 95, 105);
        Assert.InRange(color.A, 122, 132);
    }

    [Fact]
    public void Real_time_systems_run_while_the_game_is_paused_and_game_time_ones_wait()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var real = System(p => p.UseUnscaledTime = true);
        var game = System(_ => { });
        real.Emit(3);
        game.Emit(3);
        engine.Time.Speed = 0f;
        // 70 frames are 1.17 s of real time, longer than the one-second lifetime.
        engine.StepFrames(70);
        Assert.Equal(0, real.ParticleCount);
        Assert.Equal(3, game.ParticleCount);
    }

    [Fact]
    public void A_sub_system_emits_where_each_particle_dies()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var smoke = System(p => p.StartSpeed = Vector2.Zero);
        var sparks = System(p =>
        {
            p.StartLifetime = new Vector2(0.2f, 0.2f);
            p.StartSpeed = new Vector2(10f, 10f);
            p.SubEmitterOnDeath = smoke;
            p.SubEmitterOnDeathCount = 2;
        });
        sparks.Emit(4);
        engine.StepFrames(20);

        Assert.Equal(0, sparks.ParticleCount);
        Assert.Equal(8, smoke.ParticleCount);
        // A spark flies 10 * 0.2 = 2 units from the origin before it dies, and a puff has no
        // speed, so it stays where it was born. The margin covers a frame's travel of 0.17.
        foreach (var puff in smoke.Particles) Assert.InRange(puff.Position.Length(), 1.5f, 2.5f);
    }
}
