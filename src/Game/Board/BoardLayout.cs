using System.Numerics;

namespace Tilestack.Game.Board;

/// <summary>Turns a cell into a tile's local position inside its layer container; rows grow downwards.</summary>
public readonly record struct BoardLayout(float StartPosX, float StartPosY, float WidthPerCard, float HeightPerCard, Vector2 CardScaler)
{
    public Vector3 LocalPosition(int cell)
    {
        int r = GridFold.Row(cell), c = GridFold.Column(cell);
        return new Vector3(CardScaler.X * (StartPosX + WidthPerCard * c), CardScaler.Y * (StartPosY - HeightPerCard * r), 0);
    }

    public Vector3 LocalScale => new(CardScaler.X, CardScaler.Y, 0);
}
