using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Content.Effects;

/// <summary>A battle-like scene with the real pools and shot templates registered.</summary>
[Collection(GameStateCollection.Name)]
public abstract class EffectsFixture : GameFixture
{
    protected EffectsFixture()
    {
        PoolContent.Register(Engine.Resources);
        ShotTemplates.Register(Engine.Resources);
        Engine.Scenes.Register(new SceneDefinition("Battle", _ => { }));
        Engine.Scenes.LoadScene("Battle");
        Frames(1);
    }
}
