using Hauler.Engine.Storage;

using Hauler.Testing;

namespace Hauler.Engine.Tests.Storage;

/// <summary>The shared semantics, on a file store; each value also survives a save and a fresh load.</summary>
public sealed class FileSettingsStoreContractTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private protected override SettingsStore CreateStore() => new FileSettingsStore(folder.Path);

    private protected override SettingsStore Reopen(SettingsStore store)
    {
        Assert.True(store.Save());
        return new FileSettingsStore(folder.Path);
    }
}
