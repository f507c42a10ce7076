/*
 * Pins down how the dispatchers store and call handlers: the order of calls, duplicates, changes
 * made during a raise, and failures. Listener objects write their calls into a shared list, which
 * a test compares with the expected sequence. The dispatchers are process-wide and nothing here
 * resets them between tests, so a test removes what it registered before it ends.
 */
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Framework;

/// <summary>
/// Sharing the collection with the other game state tests keeps xUnit from running them in parallel
/// on the same singletons.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DispatcherTests
{
    /// <summary>A receiver whose handlers record what they were called with.</summary>
    sealed class Listener(List<string> calls, string name)
    {
        /// <summary>
        /// A null payload is written as "none", so a raise without an argument can be told from one
        /// with a value.
        /// </summary>
        public void OnEvent(object? payload) => calls.Add($"{name}:{payload ?? "none"}");
        public void Other(object? payload) => calls.Add($"{name}.other:{payload ?? "none"}");
    }

    // Keys unique to this class, so other tests' registrations on the process-wide dispatchers do not meet them.
    static string Key(string name) => $"DispatcherTests.{name}";

    [Fact]
    public void Handlers_run_in_registration_order_and_a_double_registration_runs_twice()
    {
        var calls = new List<string>();
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        string key = Key("order");
        UIDispatcher.Instance.AddEventListener(key, a.OnEvent);
        UIDispatcher.Instance.AddEventListener(key, b.OnEvent);
        UIDispatcher.Instance.AddEventListener(key, a.OnEvent);

        UIDispatcher.Instance.Dispatch(key, 7);
        Assert.Equal(["a:7", "b:7", "a:7"], calls);

        // A handler built anew for the same receiver and method removes one registration.
        UIDispatcher.Instance.RemoveEventListener(key, new UIDispatcher.OnActionHandler(a.OnEvent));
        calls.Clear();
        UIDispatcher.Instance.Dispatch(key);
        // The order b, a shows that the earliest of the two registrations of a was removed, not
        // the latest.
        Assert.Equal(["b:none", "a:none"], calls);

        UIDispatcher.Instance.RemoveEventListener(key, a.OnEvent);
        UIDispatcher.Instance.RemoveEventListener(key, b.OnEvent);
        // Removing the last handler must leave the key without listeners.
        Assert.False(UIDispatcher.Instance.HasListeners(key));
    }

    [Fact]
    public void Raising_or_removing_on_an_absent_key_changes_nothing()
    {
        var calls = new List<string>();
        var a = new Listener(calls, "a");
        string key = Key("absent");
        // Neither raising nor removing may throw on an unknown key or leave an entry for it.
        BattleDispatcher.Instance.Dispatch(key, "x");
        BattleDispatcher.Instance.RemoveEventListener(key, a.OnEvent);
        Assert.False(BattleDispatcher.Instance.HasListeners(key));

        // Removing a handler that was never added leaves the registered one.
        BattleDispatcher.Instance.AddEventListener(key, a.OnEvent);
        BattleDispatcher.Instance.RemoveEventListener(key, a.Other);
        // A handler matches by receiver and method together: Other has the same receiver as the
        // registered handler but is a different method.
        Assert.Equal(1, BattleDispatcher.Instance.ListenerCount(key));
        BattleDispatcher.Instance.RemoveEventListener(key, a.OnEvent);
        Assert.False(BattleDispatcher.Instance.HasListeners(key));

        // A key that has been emptied can be registered again.
        BattleDispatcher.Instance.AddEventListener(key, a.OnEvent);
        Assert.True(BattleDispatcher.Instance.HasListeners(key));
        BattleDispatcher.Instance.RemoveEventListener(key, a.OnEvent);
    }

    [Fact]
    public void A_handler_added_during_a_raise_runs_in_the_same_raise_after_the_others()
    {
        var calls = new List<string>();
        var late = new Listener(calls, "late");
        var first = new Listener(calls, "first");
        string key = Key("during");
        bool added = false;
        // The flag limits the extra registration to one, so a single removal of late at the end is
        // enough.
        void Adder(object? payload)
        {
            calls.Add("adder");
            if (added) return;
            added = true;
            UIDispatcher.Instance.AddEventListener(key, late.OnEvent);
        }
        UIDispatcher.Instance.AddEventListener(key, Adder);
        UIDispatcher.Instance.AddEventListener(key, first.OnEvent);

        UIDispatcher.Instance.Dispatch(key, 1);
        // The new handler goes to the end of the list while the walk is still under way, so the
        // walk reaches it with the same payload.
        Assert.Equal(["adder", "first:1", "late:1"], calls);

        UIDispatcher.Instance.RemoveEventListener(key, Adder);
        UIDispatcher.Instance.RemoveEventListener(key, first.OnEvent);
        UIDispatcher.Instance.RemoveEventListener(key, late.OnEvent);
    }

    [Fact]
    public void A_handler_removing_itself_during_a_raise_shifts_the_next_one_into_its_place()
    {
        var calls = new List<string>();
        var next = new Listener(calls, "next");
        var last = new Listener(calls, "last");
        string key = Key("shift");
        void Once(object? payload)
        {
            calls.Add("once");
            UIDispatcher.Instance.RemoveEventListener(key, Once);
        }
        UIDispatcher.Instance.AddEventListener(key, Once);
        UIDispatcher.Instance.AddEventListener(key, next.OnEvent);
        UIDispatcher.Instance.AddEventListener(key, last.OnEvent);

        // The list is walked as it stands, not copied: "next" moves to position 0 and is passed over once.
        UIDispatcher.Instance.Dispatch(key, 1);
        // After the removal the walk goes on to position 1, where "last" now stands. A handler
        // that removes itself therefore costs its successor one call.
        Assert.Equal(["once", "last:1"], calls);

        // Once has already taken itself off, so two removals remain.
        UIDispatcher.Instance.RemoveEventListener(key, next.OnEvent);
        UIDispatcher.Instance.RemoveEventListener(key, last.OnEvent);
    }

    [Fact]
    public void A_key_belongs_to_its_own_dispatcher()
    {
        var calls = new List<string>();
        var a = new Listener(calls, "battle");
        // Uses a real game key instead of a unique one, so the removal sits in a finally block to
        // keep a failure from leaking the handler into other tests.
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, a.OnEvent);
        try
        {
            UIDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, "ui");
            SDKEventDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, "sdk");
            Assert.Empty(calls);
            BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, "battle");
            Assert.Equal(["battle:battle"], calls);
        }
        finally
        {
            BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, a.OnEvent);
        }
    }

    [Fact]
    public void A_failing_handler_reaches_the_raiser_and_ends_the_walk()
    {
        var calls = new List<string>();
        var after = new Listener(calls, "after");
        string key = Key("fail");
        static void Boom(object? _) => throw new InvalidOperationException("boom");
        UIDispatcher.Instance.AddEventListener(key, Boom);
        UIDispatcher.Instance.AddEventListener(key, after.OnEvent);
        // The exception comes out of Dispatch unchanged in type; it is neither swallowed nor
        // wrapped.
        Assert.Throws<InvalidOperationException>(() => UIDispatcher.Instance.Dispatch(key, 1));
        Assert.Empty(calls);
        // Throwing does not unregister a handler, so it still has to be removed.
        UIDispatcher.Instance.RemoveEventListener(key, Boom);
        UIDispatcher.Instance.RemoveEventListener(key, after.OnEvent);
    }
}
