namespace Hauler.Engine.Platform;

/// <summary>The display of a run without a window: it keeps the modes it is given and always has the focus (tests take it away).</summary>
public sealed class HeadlessDisplay : IDisplayModes
{
    /// <inheritdoc />
    public bool Fullscreen { get; set; }

    /// <inheritdoc />
    public bool VSync { get; set; } = true;

    /// <inheritdoc />
    public bool HasFocus { get; set; } = true;
}
