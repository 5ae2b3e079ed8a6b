using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>Chooses hint texts and hands them to the world interface's bubble hook.</summary>
public static class HintBubbles
{
    private static readonly int[] FirstHints = [130, 131, 132, 133, 134];
    private static readonly int[] HitHints = [135, 136, 137, 138, 139];
    private static readonly int[] MdHints = [143, 144, 145, 146, 147];
    private const int DamageHint = 148;

    /// <summary>Counts hits; every fifth one shows a hint. Lives for the whole run.</summary>
    public static int hitC;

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

    private static void Show(int id) => UIWorld.uiWorld?.ShowBubble(GameLocalization.GetCL(id));

    [ProcessReset]
    private static void ResetStatics() => hitC = 0;
}
