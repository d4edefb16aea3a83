namespace Tilestack.Platform.Services;

/// <summary>JSON for plain records: compact, public fields in declaration order, enums as numbers.</summary>
public interface IJson
{
    string ToJson<T>(T value);
    /// <summary>Returns null when the text is not a valid record of <typeparamref name="T"/>.</summary>
    T? FromJson<T>(string json) where T : class;
}
