/*
 * Checks that SetManager's switches and sensitivity have their starting values and that a setter
 * writes to the store straight away, with no save call. The restart builds a new SetManager, so
 * the last two values can only come from the store.
 */
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class SetManagerTests : IDisposable
{
    readonly ProgressWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Settings_start_on_and_every_change_is_stored_at_once()
    {
        var settings = SetManager.Instance;
        Assert.True(settings.Music && settings.Sound && settings.Shake && settings.Shoot);
        Assert.Equal(0.55f, settings.Sensitivity);

        settings.Shoot = false;
        settings.Sensitivity = 0.8f;
        Assert.Equal("false", _world.Store.GetString("SetManagerm_Shoot", ""));
        _world.Restart();
        Assert.False(SetManager.Instance.Shoot);
        Assert.Equal(0.8f, SetManager.Instance.Sensitivity);
    }
}
