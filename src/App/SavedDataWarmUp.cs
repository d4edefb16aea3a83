using Tilestack.Game.Data;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Json;

namespace Tilestack.App;

/// <summary>
/// The saved-data controller reads and writes its records as JSON on the first frame, and the first use of each
/// record type is slow (the serializer looks the type over and makes its readers and writers, once a process). Done
/// here on a worker with default records while the window opens, so the first frame only reads the player's.
/// The serializer's cache is shared by every instance and safe across threads; nothing is stored here.
/// </summary>
internal static class SavedDataWarmUp
{
    public static void Run()
    {
        IJson json = new JsonRecords();
        RoundTrip(json, new AllLevelData(DBController.DefaultLevelCount));
        RoundTrip(json, ThemeBgDB.Default());
        RoundTrip(json, ThemeTileDB.Default());
    }

    private static void RoundTrip<T>(IJson json, T record) where T : class => _ = json.FromJson<T>(json.ToJson(record));
}
