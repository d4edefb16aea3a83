using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Ui;

/// <summary>
/// The game's colours: a deep teal-to-indigo backdrop, warm cream cards, and one accent per kind of
/// action so a player learns them once (green goes on, orange is a booster or a buy, red leaves).
/// </summary>
public static class Palette
{
    public static readonly Rgba BackdropTop = Rgba.FromHex(0x2F6F8F);
    public static readonly Rgba BackdropBottom = Rgba.FromHex(0x27325F);
    public static readonly Rgba Card = Rgba.FromHex(0xFBF6EC);
    /// <summary>Laid over a round switch that is off: its colour goes, its icon greys.</summary>
    public static readonly Rgba OffShade = Rgba.FromHex(0x2E3247).WithAlpha(0.78f);
    public static readonly Rgba CardEdge = Rgba.FromHex(0xE6DCC8);
    public static readonly Rgba Ink = Rgba.FromHex(0x2D3152);
    public static readonly Rgba Muted = Rgba.FromHex(0x8A8FA8);
    public static readonly Rgba Light = Rgba.FromHex(0xFFFFFF);
    public static readonly Rgba Gold = Rgba.FromHex(0xFFC940);
    public static readonly Rgba Go = Rgba.FromHex(0x3DBE7F);
    public static readonly Rgba Booster = Rgba.FromHex(0xFF8A3D);
    public static readonly Rgba Info = Rgba.FromHex(0x4F7DF3);
    public static readonly Rgba Leave = Rgba.FromHex(0xE8546B);
    public static readonly Rgba Special = Rgba.FromHex(0x8A5CF0);
    public static readonly Rgba Locked = Rgba.FromHex(0x7D8196);
    public static readonly Rgba Dim = Rgba.Black.WithAlpha(0.55f);
    public static readonly Rgba Shadow = Rgba.Black.WithAlpha(0.35f);
}
