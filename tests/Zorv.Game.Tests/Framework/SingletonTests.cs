using Zorv.Game.Framework;

namespace Zorv.Game.Tests.Framework;

[Collection(GameStateCollection.Name)]
public sealed class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public static int Created;
        public Counter() => Created++;
    }

    [Fact]
    public void The_instance_is_created_once_on_first_use_and_can_be_reset()
    {
        Counter.ResetInstance();
        int before = Counter.Created;
        Assert.False(Counter.HasInstance);
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(before + 1, Counter.Created);

        Counter.ResetInstance();
        Assert.NotSame(first, Counter.Instance);
    }
}
