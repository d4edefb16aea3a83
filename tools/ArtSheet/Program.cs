/*
 * Times the art builders, then writes the sheets into the folder given as first argument, or
 * out/art under the current directory. It returns 1 when that folder cannot be created and 0 once
 * every sheet is written.
 */
using System.Diagnostics;
using Tilestack.ArtSheet;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics.Raster;

// Draws every tile theme and the interface sprites into PNG sheets, to look at the art without a window.
var outDir = args.Length > 0 ? args[0] : Path.Combine("out", "art");
try
{
    Directory.CreateDirectory(outDir);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"ArtSheet: cannot write to '{outDir}': {e.Message}");
    return 1;
}

var watch = Stopwatch.StartNew();
var tiles = TileArt.Build();
var cold = watch.Elapsed.TotalMilliseconds;
watch.Restart();
// Building again shows the cost once the first run's one-time work, such as JIT compilation, is
// done; the sheets use this second result.
tiles = TileArt.Build();
var warm = watch.Elapsed.TotalMilliseconds;
watch.Restart();
var ui = UiArt.Build();
var uiTime = watch.Elapsed.TotalMilliseconds;
Console.WriteLine($"tile art: first build {cold:F0} ms, second build {warm:F0} ms; interface art {uiTime:F0} ms");

var full = TileSheet.Draw(tiles, TileArt.TileSize);
Save(full, "tiles.png");
var small = TileSheet.Draw(tiles, 72);
Save(small, "tiles-72.png");
// The colour views return new canvases, so the same small sheet can feed all three.
Save(ColorViews.Greyscale(small), "tiles-72-grey.png");
Save(ColorViews.Deuteranopia(small), "tiles-72-deutan.png");
Save(ColorViews.Protanopia(small), "tiles-72-protan.png");
// ListNames is read by the index of Lists, so both must keep the same order.
for (var i = 0; i < tiles.Lists.Count; i++) Save(TileSheet.DrawTheme(tiles.Lists[i]), $"theme-{i}-{TileArt.ListNames[i].ToLowerInvariant()}.png");
Save(BoardSheet.Draw(tiles), "board.png");
Save(UiSheet.Draw(ui), "ui.png");
return 0;

void Save(PixelCanvas canvas, string name)
{
    var path = Path.Combine(outDir, name);
    PngEncoder.Write(canvas, path);
    Console.WriteLine($"wrote {path} ({canvas.Width}x{canvas.Height})");
}
