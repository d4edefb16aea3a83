namespace Tilestack.Game.Data;

/// <summary>One tile set's purchase and selection state.</summary>
[Serializable]
public sealed class ThemeDataTileDB
{
    public int id;
    public BgStatus bgStatus;
}
