/*
 * Tests BeginChange, which groups several edits of a settings store into one unit. While a change
 * is open, Save writes nothing; Commit writes everything at once, and disposing without a commit
 * restores the earlier values. File stores show what reaches the disk, and memory stores count the
 * writes through SaveCount.
 */
using Hauler.Engine.Storage;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Storage;

/// <summary>A change of the saved state lands in one write of the file, or not at all.</summary>
[Collection("ProcessState")]
public sealed class SettingsChangeTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Capturing replaces the log sink of the whole process from construction until Dispose, which
    /// is why this class belongs to the "ProcessState" collection.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Saves_inside_a_change_write_nothing_and_the_commit_writes_every_value_at_once()
    {
        var store = new FileSettingsStore(folder.Path);
        store.SetFloat("playerMoney", 5000f);
        store.Save();

        using (var change = store.BeginChange())
        {
            store.SetFloat("playerMoney", 500f);
            // Save reports success although the write is put off, so code that saves as it goes
            // works unchanged inside a change.
            Assert.True(store.Save());
            store.SetInt("pcars_1", 1);
            store.SetInt("playerCCar", 1);
            Assert.True(store.Save());

            // A second store on the same folder reads the file itself; the first store would
            // answer with its uncommitted values.
            var onDisk = new FileSettingsStore(folder.Path);
            Assert.Equal(5000f, onDisk.GetFloat("playerMoney", 0f));
            Assert.False(onDisk.HasKey("pcars_1"));

            Assert.True(change.Commit());
        }

        var after = new FileSettingsStore(folder.Path);
        Assert.Equal(500f, after.GetFloat("playerMoney", 0f));
        Assert.Equal(1, after.GetInt("pcars_1", 0));
        Assert.Equal(1, after.GetInt("playerCCar", 0));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_change_left_without_its_commit_puts_every_value_back_and_writes_nothing()
    {
        var store = new MemorySettingsStore();
        store.SetFloat("playerMoney", 5000f);
        store.SetInt("CF0", 40);
        store.Save();

        // The using sits in a function of its own so that the exception leaves its scope and
        // disposes the change uncommitted before the values are checked.
        void BrokenPurchase()
        {
            using var change = store.BeginChange();
            store.SetFloat("playerMoney", 500f);
            // The rollback has to undo three kinds of edit: an overwritten value, a deleted key
            // and an added key.
            store.DeleteKey("CF0");
            store.SetInt("pcars_1", 1);
            store.Save();
            throw new InvalidOperationException("the purchase broke half way");
        }

        var thrown = Assert.Throws<InvalidOperationException>(BrokenPurchase);

        Assert.Contains("half way", thrown.Message, StringComparison.Ordinal);
        Assert.Equal(5000f, store.GetFloat("playerMoney", 0f));
        Assert.Equal(40, store.GetInt("CF0", 0));
        Assert.False(store.HasKey("pcars_1"));
        Assert.False(store.HasUnsavedChanges);
        // The one write counted is the save made before the change began.
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void A_change_begun_inside_another_joins_it_and_only_the_outer_commit_writes()
    {
        var store = new MemorySettingsStore();
        using var outer = store.BeginChange();
        store.SetInt("CLevel", 3);
        using (var inner = store.BeginChange())
        {
            store.SetFloat("playerMoney", 900f);
            store.Save();
            // The inner commit only hands its edits to the outer change, so the count stays at 0
            // until the outer one commits.
            inner.Commit();
        }

        Assert.Equal(0, store.SaveCount);
        outer.Commit();
        Assert.Equal(1, store.SaveCount);
        // The outer change ended with its first commit and cannot be used again.
        Assert.Throws<ObjectDisposedException>(() => outer.Commit());
    }

    [Fact]
    public void Changes_end_innermost_first()
    {
        var store = new MemorySettingsStore();
        var outer = store.BeginChange();
        using var inner = store.BeginChange();

        // The inner change is still open at this point, so the outer one refuses to commit.
        Assert.Throws<InvalidOperationException>(() => outer.Commit());
    }

    [Fact]
    public void A_commit_that_cannot_be_written_says_so_and_keeps_the_values_for_the_next_save()
    {
        // A plain file stands where the parent folder would have to be, so the settings folder
        // cannot be created and the write fails.
        var blocker = folder.Combine("not-a-folder");
        File.WriteAllText(blocker, "a file where the settings folder should be");
        var store = new FileSettingsStore(Path.Combine(blocker, "hauler"));

        var change = store.BeginChange();
        store.SetInt("CLevel", 4);

        Assert.False(change.Commit());
        // Unlike a change left without a commit, a failed write does not roll back: the value
        // stays in memory and is still marked unsaved, so a later Save can try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(4, store.GetInt("CLevel", 0));
        Assert.Contains("could not save", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_change_that_changed_nothing_writes_nothing()
    {
        var store = new MemorySettingsStore();
        // With no edits there is no difference to write, so even a commit leaves the count at 0.
        store.BeginChange().Commit();
        Assert.Equal(0, store.SaveCount);
    }
}
