/*
 * Breaks the save folder in one of three ways, buys a truck in the garage and checks the notice,
 * then breaks it again for a second purchase that must stay unannounced. After the obstacle is
 * removed, one save has to land both purchases, which a newly opened store reads back from disk.
 * The disk-full case relies on the Linux device /dev/full.
 */
using Hauler.Content.Scenes;
using Hauler.Content.Templates;
using Hauler.Content.Tests.Garage;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Saves;

/// <summary>
/// The garage played on a settings store whose saves cannot reach the disk: the purchases still happen, the player
/// is told once on screen that progress cannot be saved and why, and the next save that works lands everything.
/// </summary>
public sealed class SaveFailureNoticeTests
{
    public static TheoryData<string, int> Disks => new()
    {
        { "disk full", TextIds.SaveDiskFull },
        { "folder not writable", TextIds.SaveNotWritable },
        { "settings file is a folder", TextIds.SaveNotWritable },
    };

    [Theory]
    [MemberData(nameof(Disks))]
    public void A_save_that_fails_is_told_once_on_screen_and_play_goes_on(string disk, int told)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var full = disk == "disk full";
        var blocked = disk == "folder not writable";
        // In the not-writable case the save folder's path is taken by a plain file, so the folder
        // cannot be created there.
        var saves = blocked ? folder.Combine("blocker") : folder.Path;
        var temporary = Path.Combine(saves, FileSettingsStore.FileName + ".tmp");
        var settingsFile = Path.Combine(saves, FileSettingsStore.FileName);

        // A failed save removes its temporary file, so a full disk is made again before each save.
        void Break()
        {
            if (full && !File.Exists(temporary))
            {
                // Writes to /dev/full fail with a no-space error, so the store's temporary file
                // behaves as on a full disk.
                File.CreateSymbolicLink(temporary, "/dev/full");
            }
            else if (blocked)
            {
                File.WriteAllText(saves, "a file where the save folder should be");
            }
            else if (!full)
            {
                Directory.CreateDirectory(settingsFile);
            }
        }

        // The obstacle is in place before the store is opened, so the first save already meets it.
        Break();

        var host = SceneHost.Create();
        var store = new FileSettingsStore(saves);
        host.Runtime.Settings = store;
        var notice = new SaveNotice(SaveNoticeBanner.Build);
        host.Runtime.AddSystem(notice);
        GameSaver.PlayerMoney = 100000f;
        host.Load(GarageScene.Name);
        host.Step(2);
        var garage = GarageHost.On(host);

        garage.Click("btnR");
        garage.Click("btnBuy");
        garage.Click("btnCongC");

        Assert.True(GameSaver.GetPlayerCars(1), "the purchase happened");
        Assert.Equal(told, notice.ShownText);
        Assert.Equal(GameLocalization.GetCL(told), SceneHost.Named(SaveNoticeBanner.Name).GetComponentInChildren<UiLabel>()!.Text);
        host.StepSeconds(SaveNotice.ShownSeconds + 0.5f);
        Assert.Null(notice.ShownText);

        Break();
        garage.Click("btnR");
        garage.Click("btnBuy");
        host.Step(2);
        // The second failure shows nothing new, yet the unsaved flag must stay set so the purchase
        // is not forgotten.
        Assert.Null(notice.ShownText);
        Assert.True(store.HasUnsavedChanges);

        // Removes the obstacle made for this case: the link, the blocking file or the folder that
        // stood in for the settings file.
        if (full || blocked)
        {
            File.Delete(full ? temporary : saves);
        }
        else
        {
            Directory.Delete(settingsFile);
        }

        Assert.True(store.Save());
        // Reading through a new store proves the values came from disk. Truck 1 was bought during
        // the first failure and truck 2 during the second.
        var reopened = new FileSettingsStore(saves);
        Assert.Equal(1, reopened.GetInt("pcars_1", 0));
        Assert.Equal(1, reopened.GetInt("pcars_2", 0));
    }
}
