namespace Tilestack.Game.Data;

/// <summary>One background's purchase and selection state.</summary>
[Serializable]
public sealed class ThemeDataBgDB
{
    public int id;
    public BgStatus bgStatus;
}
