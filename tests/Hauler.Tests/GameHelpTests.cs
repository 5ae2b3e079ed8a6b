/*
 * Checks the help from two sides: the scene grouping by a direct call with a made-up list, and the
 * finished page by starting the built game with --help and reading what it prints.
 */
using System.Diagnostics;

namespace Hauler.Tests;

public sealed class GameHelpTests
{
    [Fact]
    public void Scenes_are_grouped_by_their_first_word_with_the_games_own_first_and_lone_words_last()
    {
        // The input covers each case: capitalised names go to game, city and street each have two
        // members and form groups, while chase has no second word and fx-test shares fx with
        // nobody, so both land in more.
        var groups = GameHelp.SceneGroups(["GarageScene", "World", "chase", "city-map", "city-tour", "fx-test", "street-dusk", "street-rain"]);

        Assert.Equal(
            [("game", "GarageScene, World"), ("city", "city-map, city-tour"), ("street", "street-dusk, street-rain"), ("more", "chase, fx-test")],
            groups.Select(g => (g.Group, string.Join(", ", g.Names))));
    }

    [Fact]
    public async Task Help_names_each_placeholder_lists_every_scene_once_and_ends_with_exit_codes_files_and_environment()
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        start.ArgumentList.Add("--help");
        using var game = Process.Start(start)!;
        var text = await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(0, game.ExitCode);
        foreach (var placeholder in new[] { "--width <pixels>", "--frames <count>", "--screenshot <file.png>", "--at <seconds>", "--scene <name>", "--settings-dir <folder>", "--replay <file>" })
        {
            Assert.Contains(placeholder, text, StringComparison.Ordinal);
        }

        // IndexOf gives -1 for a missing heading, which the check for at > 0 catches; comparing
        // with the sorted positions then proves the headings stand in this order.
        var sections = new[] { "Scenes (for --scene):", "Exit codes:", "Files:", "Environment:" }.Select(s => text.IndexOf(s, StringComparison.Ordinal)).ToArray();
        Assert.All(sections, at => Assert.True(at > 0));
        Assert.Equal(sections.Order(), sections);
        var sceneLines = text[sections[0]..sections[1]].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Skip(1).ToArray();
        // Each line is a group, at least two spaces, then its names, so the part after the first
        // double space is the list. Comparing whole sequences catches a scene listed twice as well
        // as one left out.
        var listed = sceneLines.SelectMany(line => line.Split("  ", 2, StringSplitOptions.TrimEntries)[1].Split(", ")).ToArray();
        Assert.Equal(GameScenes.Names(), listed.Order(StringComparer.Ordinal));
        Assert.Contains("SDL_GAMECONTROLLERCONFIG", text, StringComparison.Ordinal);
    }
}
