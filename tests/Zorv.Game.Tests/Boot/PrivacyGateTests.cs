/*
 * Plays the device host's part towards the consent gate and the other calls that go to the device.
 * The fixture's host records each request as text in Device.Calls and gives no answer by itself,
 * so a test opens the gate and then calls Answer, which invokes the callbacks on the receiver
 * object in the persistent scene. Results are read from the active scene, the stored consent key
 * and the recorded calls.
 */
using Zorv.Game.Content.Scenes;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Services.Device;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Boot;

/// <summary>The gate against a recording device host: what is asked of the host and what the answers do.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PrivacyGateTests : GameFixture
{
    public PrivacyGateTests() => BootScenes.Register(Engine.Scenes);

    void OpenGate()
    {
        Engine.Scenes.LoadScene(SceneNames.PrivacyGate);
        // Two frames are enough for a gate that finds stored consent to hand over to the start-up
        // scene.
        Frames(2);
    }

    static void Answer(bool accept)
    {
        // A request must have been made first, by the gate or by ShowPrivacy; the receiver's
        // presence is assumed here and not checked.
        var receiver = GameEngine.Current.Scenes.PersistentScene.Find(AndroidUtils.CallbackObjectName)!;
        var callbacks = new List<PrivacyCallback>();
        receiver.GetComponents(callbacks);
        foreach (var callback in callbacks)
        {
            if (accept) callback.onPrivacyAccept();
            else callback.onPrivacyReject();
        }
    }

    string Scene => Engine.Scenes.ActiveScene.Name;

    [Fact]
    public void Without_consent_the_dialog_is_asked_for_once_and_the_gate_waits_through_a_refusal()
    {
        OpenGate();
        Frames(60);
        // One entry after some sixty frames shows that the gate asks on opening and not on every
        // frame.
        Assert.Equal(["showPrivacy"], Device.Calls);
        Assert.Equal(SceneNames.PrivacyGate, Scene);

        Answer(accept: false);
        Frames(30);
        Assert.Equal(SceneNames.PrivacyGate, Scene);
        Assert.False(Store.HasKey(SystemUtils.PrivacyKey));
    }

    [Fact]
    public void Accepting_stores_the_consent_and_the_start_up_scene_follows_at_once()
    {
        OpenGate();
        Answer(accept: true);
        Assert.Equal("1", Store.GetString(SystemUtils.PrivacyKey, ""));
        Frames(1);
        Assert.Equal(SceneNames.StartUp, Scene);

        // A second accept finds no handler pending.
        Store.DeleteKey(SystemUtils.PrivacyKey);
        // The key has just been deleted, so a handler that ran again would give itself away by
        // writing it back.
        Answer(accept: true);
        Assert.False(Store.HasKey(SystemUtils.PrivacyKey));
    }

    [Fact]
    public void With_consent_stored_the_dialog_is_never_asked_for()
    {
        // This is the value that accepting stores, and it has to be in place before the gate
        // opens.
        Store.SetString(SystemUtils.PrivacyKey, "1");
        OpenGate();
        Assert.Empty(Device.Calls);
        Assert.Equal(SceneNames.StartUp, Scene);
    }

    [Fact]
    public void Each_request_queues_its_handler_on_one_persistent_receiver()
    {
        var order = new List<int>();
        AndroidUtils.ShowPrivacy(() => order.Add(1));
        AndroidUtils.ShowPrivacy(() => order.Add(2));
        var receiver = Engine.Scenes.PersistentScene.Find(AndroidUtils.CallbackObjectName)!;
        var callbacks = new List<PrivacyCallback>();
        receiver.GetComponents(callbacks);
        Assert.Equal(2, callbacks.Count);
        Assert.Equal(["showPrivacy", "showPrivacy"], Device.Calls);

        // The host's one accept message reaches every receiver; only the first finds handlers.
        Answer(accept: true);
        // The first callback runs both handlers in the order they were requested and leaves none,
        // so the list is 1, 2 and not 1, 2, 1, 2.
        Assert.Equal([1, 2], order);
        Assert.Null(AndroidUtils.onPrivacySuc);
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData(null, "en")]
    [InlineData("", "en")]
    public void The_device_language_is_asked_of_the_host_once(string? answer, string expected)
    {
        Device.Language = answer;
        Assert.Equal(expected, SystemUtils.Instance.GetSystemLanguage());
        // The second query must be answered without the host, even where the first answer was null
        // or empty and the fallback "en" was used.
        Assert.Equal(expected, SystemUtils.Instance.GetSystemLanguage());
        Assert.Single(Device.Calls, "GetSystemLanguage");
    }

    [Fact]
    public void A_vibration_is_sent_as_a_pattern_played_once()
    {
        AndroidUtils.PlayVibrate(30);
        // In Android's pattern form the first number is the wait and the second the time on, so 30
        // becomes no wait and 30 ms of vibration; a repeat index of -1 means no repeat.
        Assert.Equal(["PlayVibrate [0,30] -1"], Device.Calls);
    }
}
