/*
 * Checks that a scene load writes pending settings to disk, by changing a store attached to the
 * runtime and reading the folder back through a second store.
 */
using Hauler.Engine.Storage;
using Hauler.Testing;

namespace Hauler.Tests;

public sealed class SettingsFlushTests
{
    [Fact]
    public void Unsaved_settings_are_written_at_every_scene_load()
    {
        using var folder = new TempFolder();
        var host = HeadlessHost.Create();
        host.Register("Next", static () => { });
        using var store = new FileSettingsStore(folder.Path);
        GameLauncher.UseSettings(host.Runtime, store);
        store.SetString("Language", "Russian");
        // Shows that SetString alone writes nothing, so the later file comes from the load.
        Assert.False(File.Exists(store.FilePath));

        host.Load("Next");
        host.Step();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal("Russian", new FileSettingsStore(folder.Path).GetString("Language", ""));
    }
}
