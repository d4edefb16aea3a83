/*
 * Plays a level to a loss in both possible ways, by time and by a full holder, and checks that the
 * dialog names the right cause. It then searches the frame's draw list for wide dimming sprites
 * and makes sure none reaches the holder row.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Tests.Play;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Shell;

public class LoseCauseTests
{
    [Theory]
    [InlineData(false, "The holder is full")]
    [InlineData(true, "Time is up")]
    public void The_lose_dialog_says_why_and_leaves_the_holder_undimmed(bool runOutOfTime, string cause)
    {
        var f = new PlayFixture(PlayFixture.Flat(21, types: 7, time: 5)).Start();
        if (runOutOfTime)
        {
            // Six seconds is past the five-second limit.
            f.Game.Host.Advance(6f);
        }
        else
        {
            // Seven different types leave no three alike to clear, so seven taps fill the holder.
            f.Retype(0, 1, 2, 3, 4, 5, 6);
            f.TapTiles(0, 1, 2, 3, 4, 5, 6);
            Assert.Equal(7, f.HolderRow().Count);
        }

        Assert.Equal(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
        Assert.True(f.Play.Lose!.ActiveSelf);
        Assert.Equal(cause, f.Play.LoseDialog!.Cause!.Content);
        Assert.Equal(runOutOfTime, f.Play.LoseDialog.ClockIcon!.ActiveSelf);

        // Nothing the dialog draws shades the holder row: the full holder is what lost the game.
        var dims = f.Game.Host.BuildDrawList().Items.ToArray()
            .Where(c => c.Kind == DrawKind.Sprite && c.Sprite == null && c.Color == Palette.Dim && c.Width >= 1080).ToList();
        // Assert.All passes on an empty list, so the dimmings must be shown to exist first.
        Assert.NotEmpty(dims);
        float y = PlayHudBuilder.HolderY;
        // The nearest edge of a dimming must be at least 90 units from the holder's centre line.
        Assert.All(dims, c => Assert.False(MathF.Abs(c.CenterY - y) < c.Height / 2 + 90,
            $"A dimming of height {c.Height} at {c.CenterY} shades the holder."));
    }
}
