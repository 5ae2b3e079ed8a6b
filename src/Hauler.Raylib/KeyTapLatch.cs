namespace Hauler.Raylib;

/// <summary>
/// Keys pressed since the last frame, from the window's queue of presses: a key pressed and released between
/// two frames reads as down for one frame, so the game sees the tap once.
/// </summary>
public sealed class KeyTapLatch
{
    private readonly HashSet<int> tapped = [];

    /// <summary>Starts a frame with the keys the queue reported since the last one.</summary>
    public void BeginFrame(Func<int> nextPressedKey)
    {
        tapped.Clear();
        for (var key = nextPressedKey(); key != 0; key = nextPressedKey())
        {
            tapped.Add(key);
        }
    }

    /// <summary>True when the key is held now or was pressed since the last frame.</summary>
    public bool IsDown(int key, bool heldNow) => heldNow || tapped.Contains(key);
}
