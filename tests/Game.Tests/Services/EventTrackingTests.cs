/*
 * Checks which events the static tracking calls hand to the analytics and attribution services,
 * with their names, parameters and parameter order. ServiceSinks gives the services of the current
 * scene, and building a GameFixture makes its scene current, so a fixture has to exist before
 * anything is tracked. The recorded events are then read back from the local services, and in some
 * tests from the log.
 */
using Tilestack.Game.Services;
using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Tests.Services;

public class EventTrackingTests
{
    public static TheoryData<string, Action> Milestones => new()
    {
        { "FINISH_3_LEVEL", EventTracking.TrackingFinish3Level },
        { "FINISH_5_LEVEL", EventTracking.TrackingFinish5Level },
        { "FINISH_10_LEVEL", EventTracking.TrackingFinish10Level },
        { "FINISH_15_LEVEL", EventTracking.TrackingFinish15Level },
        { "FINISH_20_LEVEL", EventTracking.TrackingFinish20Level },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void A_milestone_sends_its_event_with_one_parameter_of_the_same_name_set_to_1(string name, Action track)
    {
        var f = new GameFixture();
        track();

        var e = Assert.Single(((LocalAnalytics)ServiceSinks.Analytics!).Events);
        Assert.Equal(name, e.Name);
        Assert.Equal([new AnalyticsParameter(name, "1")], e.Parameters);
        // In the interpolated string doubled braces stand for literal ones, so the line expected
        // for three levels is "Analytics event FINISH_3_LEVEL {FINISH_3_LEVEL=1}".
        Assert.Contains($"Analytics event {name} {{{name}=1}}", f.Services.Log.Lines);
    }

    [Fact]
    public void A_level_length_sends_the_time_the_place_in_the_stage_and_the_stage_in_that_order()
    {
        new GameFixture();
        EventTracking.TrackingLevelLength("42", "20", "Beginner");

        var e = Assert.Single(((LocalAnalytics)ServiceSinks.Analytics!).Events);
        Assert.Equal("LEVEL_LENGTH", e.Name);
        Assert.Equal(
            [new AnalyticsParameter("LEVEL_LENGTH", "42"), new AnalyticsParameter("LEVEL_UP", "20"), new AnalyticsParameter("LEVEL_MODE", "Beginner")],
            e.Parameters);
    }

    [Fact]
    public void Attribution_events_go_by_name_to_their_own_service()
    {
        var f = new GameFixture();
        Attribution.TrackEvent("FINISH_60_LEVEL_BEGINNER");

        var e = Assert.Single(((LocalAttribution)ServiceSinks.Attribution!).Events);
        Assert.Equal("FINISH_60_LEVEL_BEGINNER", e.Name);
        Assert.Empty(e.Parameters);
        // The analytics list stays empty: an attribution event must not reach the other service.
        Assert.Empty(((LocalAnalytics)ServiceSinks.Analytics!).Events);
        Assert.Contains("Attribution event FINISH_60_LEVEL_BEGINNER", f.Services.Log.Lines);
    }

    [Fact]
    public void Each_scene_keeps_its_own_events()
    {
        var first = new GameFixture();
        var firstSink = (LocalAnalytics)ServiceSinks.Analytics!;
        var second = new GameFixture();
        // The second fixture is the current one here, so the event goes to its service.
        // MakeCurrent then switches ServiceSinks between the scenes to look at both lists.
        EventTracking.TrackingFinish3Level();

        first.Host.MakeCurrent();
        Assert.Empty(firstSink.Events);
        second.Host.MakeCurrent();
        Assert.Single(((LocalAnalytics)ServiceSinks.Analytics!).Events);
    }
}
