/*
 * Runs the whole key-value contract on the in-memory store and adds a check that DeleteAll clears
 * values of different types together.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Tests.Services.Common;

public sealed class MemoryStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore CreateStore() => new MemoryStore();

    [Fact]
    public void DeleteAllEmptiesIt()
    {
        var store = new MemoryStore();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.DeleteAll();
        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("a"));
    }
}
