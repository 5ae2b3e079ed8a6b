namespace Hauler.Engine.UI;

/// <summary>A font as the interface knows it: the render backend's handle and the glyph metrics to lay out with.</summary>
/// <param name="Handle">The backend's font handle, passed through in text draw commands.</param>
/// <param name="Metrics">Measurements used for wrapping and alignment.</param>
public sealed record UiFont(int Handle, IFontMetrics Metrics);
