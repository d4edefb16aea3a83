namespace Tilestack.Game.Scene.Ui;

/// <summary>Font sizes on the 1080 x 1920 canvas; every screen picks from these so texts line up.</summary>
public static class TypeScale
{
    public const float Title = 84f;
    public const float Heading = 64f;
    public const float Button = 52f;
    public const float Body = 44f;
    /// <summary>
    /// The smallest print: its capitals stand 12 px in the default 540-wide window (the face's
    /// capitals are 0.56 of the size), the least a player reads without leaning in.
    /// </summary>
    public const float Small = 43f;
}
