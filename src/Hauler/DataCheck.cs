using Hauler.Content;
using Hauler.Engine.Core;

namespace Hauler;

/// <summary>
/// The start check of the designer files, run on another thread while the window opens; the game asks for the
/// verdict before its first scene loads, and a fault stops it there.
/// </summary>
internal sealed class DataCheck
{
    private readonly Task<IReadOnlyList<string>> faults = Task.Run(GameContent.ValidateData);

    /// <summary>Waits for the check; true when every file is sound, otherwise false with each fault in the log.</summary>
    public bool Passed()
    {
        var found = faults.GetAwaiter().GetResult();
        foreach (var fault in found)
        {
            Log.Error(fault);
        }

        return found.Count == 0;
    }
}
