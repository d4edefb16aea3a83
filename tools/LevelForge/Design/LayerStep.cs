namespace Tilestack.LevelForge.Design;

/// <summary>How each layer is shifted against the one below: always by one cell, half a tile.</summary>
internal enum LayerStep
{
    /// <summary>One cell right and down: a tile rests on up to four below it.</summary>
    Diagonal,
    /// <summary>One cell down: brick rows stacked between the rows below.</summary>
    Vertical,
    /// <summary>One cell right: a tile bridges two side by side below it.</summary>
    Horizontal,
}
