namespace Hauler.Engine.UI;

/// <summary>One laid-out line of a label: a run of its text and its width in interface units.</summary>
/// <param name="Start">Index of the first character in the label's text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Width">Measured width.</param>
public readonly record struct UiTextLine(int Start, int Length, float Width);
