namespace Tilestack.Game.Scene.Ui;

/// <summary>Font sizes on the 1080 x 1920 canvas; every screen picks from these so texts line up.</summary>
public static class TypeScale
{
    public const float Title = 84f;
    public const float Heading = 64f;
    public const float Button = 52f;
    public const float Body = 44f;
    public const float Small = 34f;
}
