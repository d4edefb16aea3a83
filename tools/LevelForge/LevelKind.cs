namespace Tilestack.LevelForge;

/// <summary>The two level catalogues the game ships, by their resource folder.</summary>
internal enum LevelKind
{
    Level,
    Daily,
}
