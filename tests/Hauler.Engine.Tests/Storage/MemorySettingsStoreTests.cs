/*
 * Runs the shared store contract against the in-memory store, where Reopen hands back the same
 * object, and checks when Flush counts a save.
 */
using Hauler.Engine.Storage;

namespace Hauler.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    private protected override SettingsStore CreateStore() => new MemorySettingsStore();

    [Fact]
    public void Flush_saves_only_when_something_changed()
    {
        var store = new MemorySettingsStore();
        store.Flush();
        Assert.Equal(0, store.SaveCount);

        store.SetInt("cu_3_1", 2);
        store.Flush();
        // Nothing changed since the first flush, so this one must leave SaveCount at 1.
        store.Flush();
        Assert.Equal(1, store.SaveCount);
    }
}
