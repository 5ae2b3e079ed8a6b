namespace Hauler.Content.Tests.Architecture;

/// <summary>The world's HUD has one home: its builders live in Templates/Hud and only the HUD's part of the world calls them.</summary>
public sealed class HudHomeTests
{
    private const string Builders = "src/Hauler.Content/Templates/Hud/";
    private const string HudPart = "src/Hauler.Content/World/HudPart.cs";

    [Fact]
    public void Only_the_hud_part_builds_the_hud()
    {
        Assert.Empty(SourceTree.FilesNaming("Hauler.Content.Templates.Hud", ".cs", Builders, HudPart));
        Assert.Contains(HudPart, SourceTree.SourceFiles(".cs"));
    }
}
