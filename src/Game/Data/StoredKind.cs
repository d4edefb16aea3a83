namespace Tilestack.Game.Data;

/// <summary>How a stored value is kept in the key-value store.</summary>
public enum StoredKind
{
    Int = 0,
    Float = 1,
    Text = 2,
    /// <summary>Text made by the JSON serialiser from a plain record.</summary>
    Json = 3,
}
