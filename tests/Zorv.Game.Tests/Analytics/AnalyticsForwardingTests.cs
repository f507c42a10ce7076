/*
 * Runs the game's start-up on an engine and checks which raised events end up in the analytics
 * file. The test registers scenes, screens and pools, loads the start-up scene, steps frames until
 * the trackers exist, raises names through both channels, then shuts down and reads the rows back.
 */
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Analytics;

[Collection(GameStateCollection.Name)]
public sealed class AnalyticsForwardingTests : GameFixture
{
    [Fact]
    public void Domestic_names_raised_after_start_up_reach_the_analytics_file_and_overseas_ones_do_not()
    {
        BootScenes.Register(Engine.Scenes);
        ScreenTemplates.Register(Engine.Resources);
        PoolContent.Register(Engine.Resources);
        // Raised while there are no trackers yet; the rows expected below do not contain it.
        SDKMgr.TrackEvent("before_start");
        Engine.Scenes.LoadScene(SceneNames.StartUp);
        // Start-up may need several frames, so this steps up to ten and stops as soon as the
        // trackers are there.
        for (int i = 0; i < 10 && SDKMgr.m_Trackers is null; i++) Frames(1);
        Assert.NotNull(SDKMgr.m_Trackers);

        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.MainHub);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.RateShow);
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.IntoLevel(29));
        // Index 30 is past the last level and yields no name, so no row may come of it.
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.IntoLevel(30));
        // Sent straight to the dispatcher with a number instead of a name; it still has to leave
        // the third row.
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, 7);
        // The rows are read only after shutdown, which also has to clear the trackers.
        Engine.Shutdown();

        Assert.Null(SDKMgr.m_Trackers);
        var rows = AnalyticsFolder.Rows(Path.Combine(SaveFolder, AnalyticsDatabase.FileName));
        Assert.Equal(["zorv_page001", "zorv_into_level30", ""], rows.ConvertAll(row => row.Name));
        Assert.Single(rows.ConvertAll(row => row.Run).Distinct());
    }
}
