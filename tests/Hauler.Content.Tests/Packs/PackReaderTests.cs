/*
 * Reads packs from disk through PackReader and checks what comes out, sound or refused. The
 * shipped content goes through the same reader, and the example pack shows what a sound pack
 * yields. The other tests each spoil a fresh copy in a PackFolder and expect an error naming the
 * place. Reading reports faults in the pack's Errors rather than by throwing, so the tests look at
 * that list. Where a test compares the whole list, the fault must be the only one found.
 */
using Hauler.Content.Data;
using Hauler.Content.Packs;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Tests.Packs;

public sealed class PackReaderTests
{
    [Fact]
    public void The_shipped_content_reads_as_the_pack_Hauler_through_the_same_checks()
    {
        var pack = PackReader.Read(new ShippedPackFiles(PackShelf.GameVersion), PackShelf.GameVersion);

        Assert.Empty(pack.Errors);
        Assert.True(pack.IsShipped);
        Assert.Equal(MissionCatalogue.LoadShipped().Entries.Count, pack.Catalogue!.Entries.Count);
        Assert.Equal(TruckTuningTable.LoadShipped().Trucks.Count, pack.Trucks!.Trucks.Count);
        // The very same object is expected, not an equal city generated a second time.
        Assert.Same(Content.City.CityLayoutCache.Shipped, pack.City);
        Assert.Equal("Hauler", pack.Text(pack.Manifest!.Title, 0));
    }

    [Fact]
    public void The_example_pack_brings_three_missions_one_truck_and_texts_in_four_languages()
    {
        using var folder = new PackFolder();

        var pack = folder.Read(PackFolder.Example);

        Assert.Empty(pack.Errors);
        Assert.Equal([MissionBase.MissionType.Time, MissionBase.MissionType.Damage, MissionBase.MissionType.TimeDamage], pack.Catalogue!.Entries.Select(e => e.Kind));
        var truck = Assert.Single(pack.Trucks!.Trucks);
        Assert.Equal(CabStyle.CabOver, truck.Cab);
        Assert.Equal(TrailerKind.Curtain, truck.Trailer);
        // The example names no city of its own, so its missions run between spots of the shipped
        // one.
        Assert.False(pack.HasOwnCity);
        // Languages are counted from 0 here but from 1 in the file's keys: index 2 gives the text
        // stored as lng3.
        Assert.Equal(["Shuttle van", "Фургон-челнок", "短程货车", "Furgón lanzadera"], Enumerable.Range(0, 4).Select(l => pack.Text(truck.NameId, l)));
    }

    /// <summary>The fault, the file it is made in, the sound text and what breaks it, and the start of the message that must name it.</summary>
    public static TheoryData<string, string, string, string, string> BrokenPacks => new()
    {
        { "bad JSON", "missions/story.json", "\"time\": 0 }\n]", "\"time\": 0 },\n]", "example-pack/missions/story.json: not valid JSON" },
        { "unknown cab style", "trucks.json", "\"cab\": \"CabOver\"", "\"cab\": \"CabBehind\"", "example-pack/trucks.json: entry 0, field cab" },
        { "a path leaving the folder", "pack.json", "\"missions/story.json\"", "\"../../missions/story.json\"", "example-pack/../../missions/story.json: leaves the pack's folder" },
        { "a file named but missing", "pack.json", "\"trucks\": \"trucks.json\"", "\"trucks\": \"trucks.json\", \"city\": \"city.json\"", "example-pack/city.json: no such file in the pack" },
        { "a broken city plan", "pack.json", "\"trucks\": \"trucks.json\"", "\"trucks\": \"trucks.json\", \"city\": \"texts.json\"", "example-pack/texts.json: the plan must be a JSON object" },
        { "an absolute path", "pack.json", "\"texts.json\"", "\"/etc/hostname\"", "example-pack//etc/hostname: leaves the pack's folder" },
        { "a text id missing a language", "texts.json", "\"lng3\": \"短程货车\", ", string.Empty, "example-pack/texts.json: entry 2, field lng3: missing" },
        { "a mission outside the city", "missions/story.json", "\"destination\": \"Downtown 6\"", "\"destination\": \"Harbour Moon 7\"", "example-pack/missions/story.json: mission 1, field destination: the city has no mission spot named 'Harbour Moon 7'" },
        { "a text the font cannot show", "texts.json", "\"市区快运\"", "\"市龘快运\"", "example-pack/texts.json: entry 0, field lng3: '龘' (U+9F98) is not in the game's font" },
        { "a truck named by no text", "trucks.json", "\"nameId\": 2", "\"nameId\": 9", "example-pack/trucks.json: entry 0, field nameId: 9 is no entry of the pack's texts" },
        { "a manifest naming another folder", "pack.json", "\"name\": \"example-pack\"", "\"name\": \"another-pack\"", "example-pack/pack.json, field name: is 'another-pack', but the pack's folder is 'example-pack'" },
        { "made for a later game", "pack.json", "\"gameVersion\": \"0.10.0\"", "\"gameVersion\": \"99.0.0\"", "example-pack/pack.json, field gameVersion: made for Hauler 99.0.0" },
        { "an unknown kind of file", "pack.json", "\"texts\": \"texts.json\",", "\"texts\": \"texts.json\", \"code\": \"run.sh\",", "example-pack/pack.json, field files.code: unknown file" },
    };

    /// <summary>
    /// Each row swaps one sound text for a broken one. In "a truck named by no text", for example,
    /// nameId 2 becomes 9, and the message must point to trucks.json, entry 0, field nameId.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenPacks))]
    public void A_broken_pack_is_refused_with_a_message_naming_its_file_entry_and_field(string fault, string file, string sound, string broken, string message)
    {
        using var folder = new PackFolder();
        // Edit fails the test if the text did not change, so a row whose sound text is no longer
        // in the example cannot pass unnoticed.
        folder.Edit(PackFolder.Example, file, text => text.Replace(sound, broken, StringComparison.Ordinal));

        var pack = folder.Read(PackFolder.Example);

        Assert.False(pack.IsSound, fault);
        // One fault refuses the pack as a whole: even a broken truck leaves no catalogue to play.
        Assert.Null(pack.Catalogue);
        Assert.Null(pack.Trucks);
        // Only the start of one message is compared, so its wording may go on, and one fault may
        // bring further errors.
        Assert.Contains(pack.Errors, e => e.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_pack_of_the_players_cannot_pass_for_the_games_own_content()
    {
        using var folder = new PackFolder();
        // CopyExample also writes the new name into the manifest, so folder and manifest agree and
        // only the reserved name is at fault.
        folder.CopyExample(ShippedPackFiles.PackName);

        var pack = folder.Read(ShippedPackFiles.PackName);

        Assert.Equal(["Hauler/pack.json, field name: 'Hauler' is the game's own content; a pack needs a name of its own"], pack.Errors);
    }

    [Fact]
    public void A_link_inside_the_pack_that_leads_out_of_it_is_refused()
    {
        using var folder = new PackFolder();
        var outside = Path.Combine(folder.Root, "outside.json");
        // The link's target holds the sound texts, so the pack would read well if the link were
        // followed; the refusal is due to the link alone. The target lies outside the pack but
        // inside Root, so it is deleted with the folder.
        File.Copy(Path.Combine(folder.Packs, PackFolder.Example, "texts.json"), outside);
        File.Delete(Path.Combine(folder.Packs, PackFolder.Example, "texts.json"));
        File.CreateSymbolicLink(Path.Combine(folder.Packs, PackFolder.Example, "texts.json"), outside);

        var pack = folder.Read(PackFolder.Example);

        Assert.Equal(["example-pack/texts.json: is or passes through a link; a pack's files must lie in its own folder"], pack.Errors);
    }

    [Fact]
    public void A_pack_folder_that_is_a_link_is_refused()
    {
        using var folder = new PackFolder();
        // The link leads to the sound example in the same packs folder, so even a target that
        // stays inside that folder does not make a linked pack acceptable.
        Directory.CreateSymbolicLink(Path.Combine(folder.Packs, "linked"), Path.Combine(folder.Packs, PackFolder.Example));

        var pack = folder.Read("linked");

        Assert.Equal(["linked: the pack's folder is a link; a pack's files must lie in a folder of its own"], pack.Errors);
    }

    [Fact]
    public void A_file_too_large_is_refused_before_it_is_read()
    {
        using var folder = new PackFolder();
        // One byte over the limit is the smallest size to refuse. The zero bytes are not JSON
        // either, so a message about the size alone shows that the content was never parsed.
        File.WriteAllBytes(Path.Combine(folder.Packs, PackFolder.Example, "texts.json"), new byte[FolderPackFiles.LargestFile + 1]);

        var pack = folder.Read(PackFolder.Example);

        Assert.Equal([$"example-pack/texts.json: is {FolderPackFiles.LargestFile + 1} bytes; a pack's file may hold at most {FolderPackFiles.LargestFile} bytes"], pack.Errors);
    }
}
