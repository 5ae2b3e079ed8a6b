namespace Hauler.Engine.UI;

/// <summary>What a draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle of <see cref="UiDrawCommand.Color"/> with corners rounded by <see cref="UiDrawCommand.CornerRadius"/>.</summary>
    Rect,

    /// <summary>The texture's source rect stretched over the rectangle, tinted by the colour.</summary>
    Image,

    /// <summary>
    /// A nine-slice picture: the source is cut by <see cref="UiDrawCommand.SourceBorder"/> (texels) and the
    /// rectangle by <see cref="UiDrawCommand.DestinationBorder"/> (pixels); corners keep their size, edges
    /// stretch along one axis and the middle along both.
    /// </summary>
    SlicedImage,

    /// <summary>
    /// The part of the rectangle inside a pie that starts at twelve o'clock and sweeps
    /// <see cref="UiDrawCommand.FillAmount"/> of a full turn, clockwise unless <see cref="UiDrawCommand.FillClockwise"/>
    /// is false; textured from the source rect, or plain colour when the texture is 0.
    /// </summary>
    Radial,

    /// <summary>
    /// One line of text, already laid out: its characters drawn from the top-left corner of the rectangle at
    /// the font size; first the effect (a shadow moved by the effect offset, or an outline of that thickness),
    /// then the text itself.
    /// </summary>
    Text,
}
