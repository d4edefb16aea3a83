/*
 * Holds the behaviour that callers may rely on in a key-value store, whatever keeps the data. A
 * derived class supplies CreateStore and inherits the tests, and each test asks for its own store,
 * so no key leaks from one to the next. The rules centre on types: a key holds one value of one
 * type, and reading it as another type acts as if the key were absent. A change here binds each
 * store whose test class derives from this one.
 */
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Tests.Services.Common;

/// <summary>What every key-value store does, run on each store by a derived test class.</summary>
public abstract class KeyValueStoreContract
{
    /// <summary>A fresh, empty store.</summary>
    protected abstract IKeyValueStore CreateStore();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void KeepsInts(int value)
    {
        var store = CreateStore();
        store.SetInt("k", value);
        Assert.Equal(value, store.GetInt("k"));
        // The default must lose to a stored value, even a stored 0: a store that took 0 for absent
        // would give 77 here.
        Assert.Equal(value, store.GetInt("k", 77));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(-0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void KeepsFloats(float value)
    {
        var store = CreateStore();
        store.SetFloat("k", value);
        // Assert.Equal counts NaN as equal to NaN, so that row works although `==` would say
        // false. The Epsilon row catches a store that rounds through text with too few digits.
        Assert.Equal(value, store.GetFloat("k"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1-3-120+2-1-95")]
    [InlineData("héllo wörld ✓ 🎲")]
    [InlineData("{\"a\":[1,2],\"b\":\"x\"}")]
    [InlineData("line\r\nbreak\0nul")]
    public void KeepsStrings(string value)
    {
        var store = CreateStore();
        store.SetString("k", value);
        // In the last row the text goes on after a nul character, and a store that stops there
        // would return only the part before "nul".
        Assert.Equal(value, store.GetString("k"));
        Assert.Equal(value, store.GetString("k", "default"));
    }

    [Fact]
    public void KeepsALongString()
    {
        var store = CreateStore();
        // The numbers 0 to 19999 have 88,890 digits, and with 19,999 separators the value is
        // 108,889 characters long.
        string value = string.Join("*", Enumerable.Range(0, 20_000).Select(i => i.ToString()));
        store.SetString("CALENDAR", value);
        Assert.Equal(value, store.GetString("CALENDAR"));
    }

    [Fact]
    public void AbsentKeysReadZeroOrEmpty()
    {
        var store = CreateStore();
        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void AbsentKeysReadTheGivenDefault()
    {
        var store = CreateStore();
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal(0.5f, store.GetFloat("missing", 0.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
    }

    [Fact]
    public void ReadingAsAnotherTypeGivesTheDefault()
    {
        var store = CreateStore();
        store.SetInt("i", 3);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");

        // Nothing is converted between types: the int 3 does not read as 3f, and further down the
        // string "7" does not read as 7. HasKey ignores the type, so the keys still exist.
        Assert.Equal(0f, store.GetFloat("i"));
        Assert.Equal("", store.GetString("i"));
        Assert.Equal(0, store.GetInt("f"));
        Assert.Equal("fallback", store.GetString("f", "fallback"));
        Assert.Equal(0, store.GetInt("s"));
        Assert.Equal(9f, store.GetFloat("s", 9f));
        Assert.True(store.HasKey("i") && store.HasKey("f") && store.HasKey("s"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var store = CreateStore();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // The int must be gone and not kept beside the string, so this reads the default 0 and not
        // 3.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
    }

    [Fact]
    public void SettingAgainOverwrites()
    {
        var store = CreateStore();
        store.SetInt("coins", 10);
        store.SetInt("coins", 25);
        // Writing the value that is already there must be harmless.
        store.SetInt("coins", 25);
        Assert.Equal(25, store.GetInt("coins"));
    }

    [Fact]
    public void DeleteKeyRemovesIt()
    {
        var store = CreateStore();
        store.SetString("k", "v");
        store.SetInt("other", 1);
        store.DeleteKey("k");
        // Deleting an absent key must neither throw nor touch other keys.
        store.DeleteKey("never-there");

        Assert.False(store.HasKey("k"));
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(1, store.GetInt("other"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        var store = CreateStore();
        store.SetInt("Calendar", 1);
        Assert.False(store.HasKey("CALENDAR"));
    }
}
