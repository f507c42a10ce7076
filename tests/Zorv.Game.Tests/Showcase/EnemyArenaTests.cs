/*
 * Loads the showcase arena of each enemy type in turn, lets it run for three seconds and presses
 * the kill key, then checks the death that the battle dispatcher reports. The constructor builds a
 * seeded engine and subscribes OnDie, which fills the list the test reads. Dispose unsubscribes
 * first, because the dispatcher is shared and would otherwise keep calling this instance.
 */
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Showcase;
using Zorv.Showcase.Scenes;

namespace Zorv.Game.Tests.Showcase;

[Collection(GameStateCollection.Name)]
public sealed class EnemyArenaTests : IDisposable
{
    readonly GameEngine _engine;
    readonly List<EnemyDieArgs> _deaths = [];

    public EnemyArenaTests()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        GameSetup.Register(_engine);
        ShowcaseSetup.Register(_engine);
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, OnDie);
    }

    void OnDie(object? payload) => _deaths.Add((EnemyDieArgs)payload!);

    public void Dispose()
    {
        BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, OnDie);
        _engine.Dispose();
    }

    public static TheoryData<EnemyType> Kinds => [.. Enum.GetValues<EnemyType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_fights_in_its_arena_and_the_kill_key_drops_the_nearest_with_a_head_shot(EnemyType kind)
    {
        string name = EnemyArena.Prefix + kind;
        _engine.Scenes.LoadScene(name);
        // The scene does not become active at once, so frames are stepped until its name appears,
        // for 600 at most; the next line fails if it never does.
        for (int i = 0; i < 600 && _engine.Scenes.ActiveScene.Name != name; i++) _engine.StepFrames(1);
        Assert.Equal(name, _engine.Scenes.ActiveScene.Name);
        _engine.StepFrames(60 * 3);
        // Enemies may already have died in the fight, so the kill is the first death recorded from
        // this index on. If the key kills nothing, the lookup below throws.
        int before = _deaths.Count;

        _engine.Input.BeginFrame();
        _engine.Input.SetKey(Key.K, true);
        _engine.StepFrames(1);
        _engine.Input.BeginFrame();
        _engine.Input.SetKey(Key.K, false);
        _engine.StepFrames(60);

        var kill = _deaths[before];
        Assert.Equal(DamageType.ShootHead, kill.m_DamageType);
        Assert.Equal(0, _engine.ExceptionCount);
    }
}
