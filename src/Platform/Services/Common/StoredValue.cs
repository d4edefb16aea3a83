namespace Tilestack.Platform.Services.Common;

/// <summary>The type a stored key holds; the numbers are also the ones written to the SQLite file.</summary>
internal enum StoredKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One stored value of one type, as the stores keep it in memory.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue OfText(string value) => new(StoredKind.Text, 0, 0f, value);

    /// <summary>Same type and same value; NaN equals NaN here, because both mean "nothing to write".</summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => Int == other.Int,
        StoredKind.Float => Float.Equals(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
