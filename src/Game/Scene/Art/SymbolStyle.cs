namespace Tilestack.Game.Scene.Art;

/// <summary>How a theme renders its tile figures.</summary>
internal enum SymbolStyle
{
    /// <summary>Flat colour with a dark rim of its own hue and a soft lit top edge.</summary>
    Bold,

    /// <summary>Candy: a shiny gradient with a white gloss cap.</summary>
    Glossy,

    /// <summary>Glowing tube of light around a dim fill.</summary>
    Neon,

    /// <summary>Painted into a recess cut in the face.</summary>
    Inlaid,

    /// <summary>Clear colour in a white frame with a glassy sheen.</summary>
    Glass,

    /// <summary>Raised matte figure with a lit top and a shaded bottom edge.</summary>
    Embossed,

    /// <summary>Cut paper on a white sticker border, casting a crisp shadow.</summary>
    PaperCut,
}
