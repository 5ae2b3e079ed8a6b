using Hauler.Engine.Core;
using Hauler.Engine.Platform;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Extensions.MyLocalization.Scripts;

/// <summary>
/// The localization table "MyGameLocalization": entries by position, four languages each, and the current
/// language index <see cref="cgl"/> (−1 until settled), kept in the settings store under "CGL".
/// </summary>
public sealed class GameLocalization
{
    public const string ResourceName = "MyGameLocalization";

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static GameLocalization? cl
    {
        get => GameRun.Current.Localization;
        set => GameRun.Current.Localization = value;
    }

    public static int cgl
    {
        get => GameRun.Current.Language;
        set => GameRun.Current.Language = value;
    }
#pragma warning restore IDE1006

    public readonly List<CLStruct> clList;

    public GameLocalization(IReadOnlyList<CLStruct> entries)
    {
        clList = [.. entries];
    }

    /// <summary>A working copy of the table, which becomes the table in use.</summary>
    public GameLocalization Copy()
    {
        var copy = new GameLocalization(clList);
        copy.MakeCurrent();
        return copy;
    }

    /// <summary>True when the runtime holds the game's table of texts (a bare test rig may not).</summary>
    public static bool HasTable => cl is not null || Runtime.Current.Resources.Contains(ResourceName);

    /// <summary>The text of entry <paramref name="aa"/> in the current language, or empty.</summary>
    public static string GetCL(int aa)
    {
        if (cl is null)
        {
            Runtime.Current.Resources.Load<GameLocalization>(ResourceName).Copy();
        }

        var entries = cl!.clList;
        return aa < 0 || aa > entries.Count - 1 ? "" : entries[aa].Text(cgl);
    }

    /// <summary>The saved language index; derives one from the system language and saves it when none is saved.</summary>
    public static int LoadCGL()
    {
        var saved = SavedKeys.Cgl.Read(Runtime.Current.Settings);
        if (saved != -1)
        {
            return saved;
        }

        var derived = Runtime.Current.SystemLanguage switch
        {
            SystemLanguage.Russian => 1,
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => 2,
            _ => 0,
        };
        SavedCGL(derived);
        return derived;
    }

    public static void SavedCGL(int a) => Runtime.Current.Settings.SetInt(SavedKeys.Cgl.Key, a);

    private void MakeCurrent()
    {
        cl = this;
        if (cgl == -1)
        {
            cgl = LoadCGL();
        }
    }
}
