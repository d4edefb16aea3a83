/*
 * Tests the star gates of the map screen, both through the screen and as the bare rule in
 * MapGate.IsLocked. The screen tests write stars into the hub's records while home shows and open
 * the maps afterwards, so the locks, notices and counters are worked out from those records.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Shell;

public class MapGateTests
{
    private static ShellFixture OnMaps(Action<List<MapData>> progress)
    {
        var f = new ShellFixture().AtHome();
        progress(f.Hub.AllMapData);
        f.Home.HideHome();
        f.Map.ShowMap();
        return f;
    }

    // Gates are 0, 120, 240, ... Stars are put on the map's completed levels unless said otherwise.
    private static void Stars(List<MapData> records, int count, int score = 30)
    {
        // Gives each level up to three stars, from the first record on. A count of 119 fills 39
        // levels with three and gives the fortieth two, so all of them stay within the first map.
        for (int i = 0; count > 0; i++)
        {
            int s = Math.Min(3, count);
            records[i].Star = s;
            records[i].Score = score;
            count -= s;
        }
    }

    [Theory]
    [InlineData(0, true, "120 to unlock")]
    [InlineData(119, true, "1 to unlock")]
    [InlineData(120, false, "")]
    public void A_map_opens_when_the_star_total_reaches_its_gate(int stars, bool locked, string notice)
    {
        var f = OnMaps(r => Stars(r, stars));
        var first = f.Map.AllTemplate[0];
        var second = f.Map.AllTemplate[1];

        Assert.False(first.isLock);
        Assert.Equal(locked, second.isLock);
        Assert.Equal(locked, second.LockText!.ActiveSelf);
        Assert.Equal(!locked, second.So!.ActiveSelf);
        // The lock icon is hidden through its alpha, not by switching its node off, so ActiveSelf
        // would not tell.
        Assert.Equal(locked ? 1f : 0f, second.LockIcon!.Color.A);
        if (locked) Assert.Equal(notice, second.Lock!.Content);
        Assert.Equal(stars.ToString(), f.Map.Lobster!.Content);
        // The first map's maximum is 60 levels of three stars, which makes 180.
        Assert.Equal($"{stars}/180", first.SoNumber!.Content);
        Assert.Equal("Normal", second.Name!.Content);
    }

    [Fact]
    public void Stars_of_a_level_never_completed_count_in_the_total_but_not_in_the_maps_count()
    {
        var f = OnMaps(r =>
        {
            r[0].Star = 3;
            r[0].Score = 40;
            r[1].Star = 2;
            r[1].Score = 0;
            r[60].Star = 1;
            r[60].Score = 12;
        });
        // The total adds all three records: 3 + 2 + 1.
        Assert.Equal("6", f.Map.Lobster!.Content);
        // Record 1 is left out because its score is 0, and record 60 because it is the first level
        // of the second map. Only the 3 stars of record 0 remain.
        Assert.Equal("3/180", f.Map.AllTemplate[0].SoNumber!.Content);
    }

    [Fact]
    public void Tapping_a_locked_map_shows_the_notice_and_an_open_one_its_levels()
    {
        // With no stars, the second map is short of its gate of 120.
        var f = OnMaps(_ => { });

        f.Tap(f.Map, "MapBox/Map1");
        Assert.True(f.Map.PopupBlock!.ActiveSelf);
        Assert.Equal((false, true, false, false), f.Showing);
        // The notice covers the maps: only its button answers.
        f.Tap(f.Map, "MapBox/Map0");
        Assert.True(f.Map.IsShowing);
        f.Tap(f.Map, "PopupBlock/Card/Ok");
        Assert.False(f.Map.PopupBlock.ActiveSelf);

        // Level 24 is on the second page of 20 levels, so opening the map must land on page 2.
        f.Hub.PreLastLevel = 24;
        f.Tap(f.Map, "MapBox/Map0");
        Assert.Equal((false, false, true, false), f.Showing);
        Assert.Equal(2, f.Level.currentPage);
    }

    [Fact]
    public void A_map_without_a_gate_is_open_with_one_log_line()
    {
        // Only two gates are given for six maps, so map 2 is the first without one. The maps are
        // opened twice below to show that the log line isn't repeated.
        var f = new ShellFixture(s => s.Config.StarToPass = [0, 120]).AtHome();
        f.Home.OnPlayClick();
        f.Map.OnBackClick();
        f.Home.OnPlayClick();

        Assert.False(f.Map.AllTemplate[2].isLock);
        Assert.True(f.Map.AllTemplate[1].isLock);
        Assert.Single(f.Services.Log.Lines, l => l.Contains("Map 2 (\"Hard\") has no star gate"));
    }

    /// <summary>
    /// The limit is inclusive: 119 stars keep the gate of 120 shut and 120 open it. Index 6 is past
    /// the end of the list and counts as open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 119, true)]
    [InlineData(1, 120, false)]
    [InlineData(5, 599, true)]
    [InlineData(6, 0, false)]
    public void Gate_rule(int index, int total, bool locked) =>
        Assert.Equal(locked, MapGate.IsLocked(index, total, [0, 120, 240, 360, 480, 600]));
}
