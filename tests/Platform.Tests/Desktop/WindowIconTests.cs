using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Tests.Desktop;

public class WindowIconTests
{
    [Fact]
    public void The_icon_is_a_stack_of_tiles_with_clear_corners_and_a_marked_front_tile()
    {
        var pixels = WindowIcon.Paint();
        Assert.Equal(WindowIcon.Size * WindowIcon.Size * 4, pixels.Length);
        byte Alpha(int x, int y) => pixels[(y * WindowIcon.Size + x) * 4 + 3];
        (byte, byte, byte) Rgb(int x, int y) { int i = (y * WindowIcon.Size + x) * 4; return (pixels[i], pixels[i + 1], pixels[i + 2]); }

        // Top-left and bottom-right corners stay clear: the stack leans, it does not fill the square.
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(63, 63));
        // The front tile's face carries the red mark at its centre; the back tile shows cream.
        Assert.Equal((204, 58, 52), Rgb(6 + 4 + 17, 18 + 17));
        Assert.Equal((248, 238, 214), Rgb(22 + 4 + 30, 2 + 3));
        // Enough of the square is painted to read at a glance in a task bar.
        int painted = Enumerable.Range(0, WindowIcon.Size * WindowIcon.Size).Count(i => pixels[i * 4 + 3] != 0);
        Assert.InRange(painted, WindowIcon.Size * WindowIcon.Size / 3, WindowIcon.Size * WindowIcon.Size * 9 / 10);
    }
}
