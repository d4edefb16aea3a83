using System.Text.Json;

namespace Tilestack.Platform.RemoteConfig;

/// <summary>
/// Reads the operator's values from a JSON file: one object whose members are whole numbers or true/false,
/// e.g. <c>{ "inter_ads_after_session": 3, "focus_ad": true }</c>. Any other value is left out and named in
/// <see cref="Problems"/>; a file that is missing, unreadable or not such an object throws
/// <see cref="RemoteConfigFetchException"/> with the reason.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>Larger files are not values an operator would publish; they are refused unread.</summary>
    public const long MaxBytes = 64 * 1024;

    public sealed record Contents(IReadOnlyDictionary<string, object> Values, IReadOnlyList<string> Problems);

    public static Contents Read(string path)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new RemoteConfigFetchException($"no file at {path}");
            if (info.Length > MaxBytes) throw new RemoteConfigFetchException($"{path} is larger than {MaxBytes / 1024} KB");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RemoteConfigFetchException($"{path} could not be read ({e.Message})");
        }
        return Parse(text, path);
    }

    public static Contents Parse(string text, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new RemoteConfigFetchException($"{source} is not JSON ({e.Message})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigFetchException($"{source} holds {Article(doc.RootElement.ValueKind)}, not an object of values");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var problems = new List<string>();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) values[member.Name] = v.GetBoolean();
                else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long l)) values[member.Name] = l;
                else problems.Add($"\"{member.Name}\" in {source} is {Article(v.ValueKind)}{(v.ValueKind == JsonValueKind.Number ? " that is not a whole number" : "")}, not a whole number or true/false; left out");
            }
            return new Contents(values, problems);
        }
    }

    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "true or false",
    };
}
