/*
 * Puts repeatable bad values under stored keys for tests that start the game on damaged data. Put
 * picks at random between no value, a number, a damaged copy of a valid text and a text joined
 * from fragments. All draws come from one seeded generator, so the same seed gives the same values
 * only if the calls come in the same order.
 */
using System.Text;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Data;

/// <summary>Seeded garbage for stored keys: any type, edge numbers, texts built from the stores' own separators and damaged valid texts.</summary>
internal sealed class StoreGarbage
{
    private static readonly string[] Fragments =
    [
        "", "+", "-", ";", "0", "1", "2", "6", "75", "99999999999", "x", " ", "é", "\0", "\n", "{", "}", "[", "]", ":", ",",
        "\"data\"", "null", "{\"data\":[", "{\"id\":", "\"bgStatus\":", "TRUE", "FALSE", "2025-06-15 12:00:00", "6/15/2025 12:00:00 PM",
    ];

    private static readonly string[] Valid =
    [
        "+1-3-75+1-0-0+0-0-0+0-0-0", "0;3;", "{\"data\":[{\"id\":0,\"bgStatus\":2},{\"id\":1,\"bgStatus\":1}]}", "{}",
        "638850000000000000", "2025-06-14 08:30:00", "TRUE",
    ];

    private readonly Random _random;

    public StoreGarbage(int seed) => _random = new Random(seed);

    /// <summary>Leaves the key absent, or puts one random value of a random type under it.</summary>
    public void Put(IKeyValueStore store, string key)
    {
        switch (_random.Next(5))
        {
            case 0:
                store.DeleteKey(key);
                break;
            case 1:
                // The third arm gives -3 to 8, close to the small counts and indexes where range
                // checks matter.
                store.SetInt(key, _random.Next(4) switch { 0 => int.MinValue, 1 => int.MaxValue, 2 => _random.Next(-3, 9), _ => _random.Next() });
                break;
            case 2:
                store.SetFloat(key, _random.Next(4) switch { 0 => float.NaN, 1 => float.PositiveInfinity, 2 => -0f, _ => (float)_random.NextDouble() * 1e6f });
                break;
            case 3:
                store.SetString(key, Damaged(Valid[_random.Next(Valid.Length)]));
                break;
            default:
                store.SetString(key, Built());
                break;
        }
    }

    private string Built()
    {
        var text = new StringBuilder();
        // Between 0 and 11 pieces; with 0 the key holds an empty text, which differs from an
        // absent key.
        int parts = _random.Next(12);
        for (int i = 0; i < parts; i++) text.Append(Fragments[_random.Next(Fragments.Length)]);
        return text.ToString();
    }

    private string Damaged(string valid)
    {
        var text = new StringBuilder(valid);
        // Zero to two edits, so about a third of the picks stay valid and test the normal path
        // among the garbage.
        int edits = _random.Next(3);
        // The length check stops the loop once removals have emptied the text, where Remove would
        // throw; "{}" is empty after two.
        for (int i = 0; i < edits && text.Length > 0; i++)
        {
            int at = _random.Next(text.Length);
            // The 9 is the length of the replacement string and has to change with it.
            if (_random.Next(2) == 0) text.Remove(at, 1);
            else text[at] = "+-;{}\"x9 "[_random.Next(9)];
        }
        return text.ToString();
    }
}
