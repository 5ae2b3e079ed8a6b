namespace Hauler.Content.Scenes;

/// <summary>The "More games" address one run of the game uses in place of the build's, when a test names one.</summary>
public sealed class MoreGamesLink
{
    public string? Address { get; set; }
}
