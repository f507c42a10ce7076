/*
 * Checks how singletons come into being and are forgotten: made on first use, then dropped singly
 * by ResetInstance or together by SingletonRegistry.ResetAll. Counter and Holder are sample
 * singletons, and creating Holder also creates Counter through its field initialiser. The
 * instances are shared by the whole process, so the class runs in the game state collection.
 */
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Framework;

[Collection(GameStateCollection.Name)]
public sealed class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public static int Created;
        public Counter() => Created++;
    }

    /// <summary>A model built on another one, owning something to let go of.</summary>
    sealed class Holder : Singleton<Holder>, IDisposable
    {
        public readonly Counter Inner = Counter.Instance;
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void The_instance_is_created_once_on_first_use_and_can_be_reset()
    {
        Counter.ResetInstance();
        // Created is static and survives resets, so the test compares with the earlier count
        // instead of a fixed number.
        int before = Counter.Created;
        Assert.False(Counter.HasInstance);
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(before + 1, Counter.Created);

        Counter.ResetInstance();
        Assert.NotSame(first, Counter.Instance);
    }

    [Fact]
    public void One_reset_forgets_every_instance_made_and_every_dispatcher_handler()
    {
        // Clearing first keeps instances left by earlier tests out of the count below.
        SingletonRegistry.ResetAll();
        var holder = Holder.Instance;
        UIDispatcher.Instance.AddEventListener("SingletonTests.key", _ => { });
        BattleDispatcher.Instance.AddEventListener("SingletonTests.key", _ => { });
        // The holder, the counter it was built on, and the two dispatchers.
        Assert.Equal(4, SingletonRegistry.Count);

        SingletonRegistry.ResetAll();
        Assert.True(holder.Disposed);
        Assert.False(Holder.HasInstance);
        Assert.False(Counter.HasInstance);
        Assert.False(UIDispatcher.Instance.HasListeners("SingletonTests.key"));
        Assert.False(BattleDispatcher.Instance.HasListeners("SingletonTests.key"));
    }
}
