namespace Hauler.Engine.Platform;

/// <summary>The window's modes the player sets from the game: fullscreen and vsync, and whether it has the focus.</summary>
public interface IDisplayModes
{
    /// <summary>True while the window fills the screen without borders; setting it switches at once.</summary>
    bool Fullscreen { get; set; }

    /// <summary>True while presenting waits for the display's refresh; setting it switches at once.</summary>
    bool VSync { get; set; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool HasFocus { get; }
}
