namespace Hauler.Engine.Input.Replay;

/// <summary>Opens a recording from disk: the binary form, or a session script (by its .txt name or its text content).</summary>
public static class SessionFile
{
    /// <summary>Opens the file at <paramref name="path"/> for playing.</summary>
    /// <param name="path">A recording or a session script.</param>
    /// <param name="scriptDefaults">The header of a script that names no scene, seed or screen.</param>
    /// <exception cref="SessionFileException">It cannot be played; the message says why.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static SessionReader Open(string path, SessionHeader scriptDefaults)
    {
        var name = Path.GetFileName(path);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        Span<byte> start = stackalloc byte[SessionFormat.Magic.Length];
        var read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        stream.Position = 0;
        var binary = read == start.Length && start.SequenceEqual(SessionFormat.Magic);
        if (binary || !(path.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || LooksLikeText(start[..read])))
        {
            return SessionReader.Open(stream, name);
        }

        string text;
        using (var reader = new StreamReader(stream))
        {
            text = reader.ReadToEnd();
        }

        return SessionReader.Open(SessionScript.Compile(text, name, scriptDefaults), name);
    }

    private static bool LooksLikeText(ReadOnlySpan<byte> start)
    {
        foreach (var b in start)
        {
            if (b < 9 || (b > 13 && b < 32))
            {
                return false;
            }
        }

        return true;
    }
}
