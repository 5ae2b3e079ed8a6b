using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.UI;

/// <summary>Chooses hint texts and hands them to the world interface's bubble hook.</summary>
public static class HintBubbles
{
    private static readonly int[] FirstHints =
        [TextIds.HintFirstDrive, TextIds.HintOpenMap, TextIds.HintSwitchCamera, TextIds.HintWatchFuel, TextIds.HintHandbrake];

    private static readonly int[] HitHints =
        [TextIds.HintCrashDamage, TextIds.HintDamageSlows, TextIds.HintBrakeBeforeCorners, TextIds.HintAvoidPolice, TextIds.HintStrongerBumper];

    private static readonly int[] MdHints =
        [TextIds.HintSpendOnUpgrades, TextIds.HintBiggerTrucksPayMore, TextIds.HintRepairInGarage, TextIds.HintDoubleReward, TextIds.HintNewPaint];

    private const int DamageHint = TextIds.HintBadlyDamaged;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    /// <summary>Counts hits; every fifth one shows a hint. Lives for the whole run.</summary>
    public static int hitC
    {
        get => GameRun.Current.Hits;
        set => GameRun.Current.Hits = value;
    }
#pragma warning restore IDE1006

    public static void ShowFirstBubble() => Show(GameSaver.doneMissions < 1 ? FirstHints[0] : Pick(FirstHints));

    public static void ShowHitBubble()
    {
        if (hitC++ == 4)
        {
            hitC = 0;
            Show(Pick(HitHints));
        }
    }

    public static void ShowDamageBubble() => Show(DamageHint);

    public static void ShowMDBubble() => Show(Pick(MdHints));

    private static int Pick(int[] ids) => ids[GameRandom.Range(0, ids.Length)];

    private static void Show(int id) => UIWorld.uiWorld?.ShowBubble(TextOf(id));

    /// <summary>A hint that names a key names the one bound, for the device used last.</summary>
    private static string TextOf(int id) => id switch
    {
        TextIds.HintOpenMap => KeyPrompts.Prompted(id, GameActions.Map),
        TextIds.HintSwitchCamera => KeyPrompts.Prompted(id, GameActions.Camera),
        _ => GameLocalization.GetCL(id),
    };
}
