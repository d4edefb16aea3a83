namespace Tilestack.Platform.Services;

/// <summary>
/// Typed key-value store in the style of a player-preferences store: absent keys read as 0 or empty,
/// and every set is durable when it returns.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
}
