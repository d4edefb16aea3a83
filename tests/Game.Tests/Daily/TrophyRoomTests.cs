/*
 * Opens the trophy room from the daily screen and checks its month counts, cup and frame against
 * the won days in the stored calendar. The daily screen is shown first, since the room is opened
 * by its trophy button and hidden again when that screen is next shown.
 */
using Tilestack.Game.Daily;

namespace Tilestack.Game.Tests.Daily;

public class TrophyRoomTests
{
    [Fact]
    public void Opening_the_room_frames_the_first_install_month_and_a_tap_shows_another_with_a_click()
    {
        // First started in May 2025; all of April (days 91 to 120) won.
        var f = new DailyFixture(new DateTime(2025, 6, 12), DailyFixture.Played(2025, 5, Enumerable.Range(91, 30).ToArray()));
        var daily = f.Daily;
        daily.ShowDaily(false, false);
        // Earlier sounds are dropped here so that the empty list below proves that opening the
        // room plays no click.
        f.Services.Audio.ClearPlayed();
        daily.onButtonTrophyClick();
        var room = daily.TrophyController!;

        Assert.True(room.isShow);
        Assert.Equal(12, room.Months.Count);
        Assert.Equal("May", room.Month!.Content);
        // No day of May is won, and Bronze takes 10, so all 10 are still to go.
        Assert.Equal("Solved 0 out of 31\n10 until Bronze", room.Info!.Content);
        Assert.Same(room.Disable, room.Cup!.Sprite);
        // Months is counted from 0, so index 4 is May and index 3 is April.
        Assert.Equal(room.Months[4].Node.Position, room.Border!.Position);
        Assert.Empty(f.Services.Audio.Played);

        f.Tap(room.Months[3].Node);
        Assert.Equal("April", room.Month.Content);
        Assert.Equal("Solved 30 out of 30\nGold is earned", room.Info.Content);
        Assert.Same(room.Gold, room.Cup.Sprite);
        Assert.Equal("30/30", room.Months[3].Total!.Content);
        Assert.Equal("0/31", room.Months[11].Total!.Content); // months to come list 0 and no cup
        Assert.Same(room.Disable, room.Months[11].cup!.Sprite);
        Assert.Equal(room.Months[3].Node.Position, room.Border.Position);
        Assert.Equal("Click", f.Services.Audio.Played[^1].Clip);

        room.onButtonDoneClick();
        Assert.False(room.isShow);
        Assert.True(daily.IsShowing);
    }

    [Fact]
    public void Showing_the_daily_screen_hides_the_room_and_a_new_opening_counts_afresh()
    {
        var f = new DailyFixture(new DateTime(2025, 6, 12), DailyFixture.Played(2025, 6));
        var daily = f.Daily;
        daily.ShowDaily(false, false);
        daily.onButtonTrophyClick();
        Assert.Equal("0/30", daily.TrophyController!.Months[5].Total!.Content);

        // saveDaily records the selected day, so the day is set first; day 160 is 9 June, which
        // raises June's count from 0 to 1 at the next opening.
        daily.setCurrentDaily(160);
        daily.saveDaily(40, 1);
        daily.ShowDaily(false, false);
        Assert.False(daily.TrophyController.isShow);
        daily.onButtonTrophyClick();
        Assert.Equal("1/30", daily.TrophyController.Months[5].Total!.Content);
    }
}
