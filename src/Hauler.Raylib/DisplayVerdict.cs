namespace Hauler.Raylib;

/// <summary>Whether a window can be opened here and, when not, the one line that tells the player why.</summary>
public readonly record struct DisplayVerdict(bool Usable, string Message);
