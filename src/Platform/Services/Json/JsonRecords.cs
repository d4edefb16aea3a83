using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tilestack.Platform.Services.Json;

/// <summary>
/// JSON for the game's plain records, in the manner of a game engine's JSON utility: compact, public fields
/// included, members in declaration order (base class first, fields before properties), enums as numbers,
/// texts unescaped apart from what JSON requires.
/// Unknown members are ignored when reading; members missing from the text keep their initial values.
/// </summary>
public sealed class JsonRecords : IJson
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The record's JSON, by its runtime type (as the engine's utility does), so a derived record keeps its fields.</summary>
    public string ToJson<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    /// <summary>The record, or null when the text is not JSON of a <typeparamref name="T"/>.</summary>
    public T? FromJson<T>(string json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Stored text may be damaged or from another version; the caller replaces it with defaults.
            return null;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(PutMembersInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            // Texts are written as they are ("+" and "é", not "\u002B" and "\u00E9"): the records are stored, not put in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // NaN and infinities are written as "NaN", "Infinity" instead of failing the whole record.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// System.Text.Json lists a derived class's members before its base's, and properties before fields;
    /// a record reads best (and matches the engine's utility) with the base first and fields in the order written.
    /// </summary>
    private static void PutMembersInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
            return;
        var sorted = info.Properties
            .Select((property, index) => (property, key: OrderKey(property), index))
            .OrderBy(p => p.property.Order)
            .ThenBy(p => p.key.Depth)
            .ThenBy(p => p.key.Kind)
            .ThenBy(p => p.key.Token)
            .ThenBy(p => p.index)
            .Select(p => p.property)
            .ToArray();
        info.Properties.Clear();
        foreach (var property in sorted)
            info.Properties.Add(property);
    }

    private static (int Depth, int Kind, int Token) OrderKey(JsonPropertyInfo property)
    {
        if (property.AttributeProvider is not MemberInfo member || member.DeclaringType is not { } declaring)
            return (int.MaxValue, 2, 0);
        int depth = 0;
        for (var t = declaring.BaseType; t != null; t = t.BaseType)
            depth++;
        return (depth, member is FieldInfo ? 0 : 1, member.MetadataToken);
    }
}
