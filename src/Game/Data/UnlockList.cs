using System.Globalization;

namespace Tilestack.Game.Data;

/// <summary>A list of unlocked theme ids as stored: each id in decimal followed by ";", e.g. "0;3;".</summary>
public static class UnlockList
{
    /// <summary>The text of a first start: only id 0.</summary>
    public const string Fresh = "0;";

    /// <summary>The ids in stored order; empty pieces are skipped, and so are pieces that are not a number, each reported.</summary>
    public static List<int> Parse(string text, Action<string> onBadPiece)
    {
        var ids = new List<int>();
        foreach (var piece in text.Split(';'))
        {
            if (piece.Length == 0) continue;
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ids.Add(id);
            else onBadPiece(piece);
        }
        return ids;
    }

    /// <summary>The stored text with <paramref name="id"/> appended.</summary>
    public static string Append(string text, int id) => text + id.ToString(CultureInfo.InvariantCulture) + ";";
}
