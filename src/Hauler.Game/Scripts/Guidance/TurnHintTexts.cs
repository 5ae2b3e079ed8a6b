using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// The turn hint's lines in the current language and the player's unit, made up front for every distance the hint
/// shows (the distance steps of <see cref="DistanceText"/> up to <see cref="LongestDistance"/>), so the hint
/// counting down makes no new strings.
/// </summary>
public sealed class TurnHintTexts
{
    /// <summary>Closer than this a turn is "now".</summary>
    public const float NowDistance = 40f;

    /// <summary>The farthest distance whose lines are made up front; a farther one is written when it is shown.</summary>
    public const float LongestDistance = 30_000f;

    /// <summary>Finer than any distance step, so stepping by it meets every step.</summary>
    private const float MadeEvery = 4f;

    private readonly Dictionary<int, string>[] lines = [[], [], []];
    private readonly string[] now = new string[3];
    private int language = -1;
    private SpeedUnit unit;

    /// <summary>The line for <paramref name="turn"/>: "Turn right in 120 m", "Turn left now", "Straight on for 1.4 km".</summary>
    public string Of(RouteTurn turn)
    {
        if (language != GameLocalization.cgl || unit != DesktopSettings.SpeedUnit)
        {
            Make();
        }

        var kind = (int)turn.Kind;
        if (turn.Kind != TurnKind.Straight && turn.Distance < NowDistance)
        {
            return now[kind];
        }

        var step = DistanceText.StepOf(MathF.Max(0f, turn.Distance), unit);
        return lines[kind].TryGetValue(step, out var line) ? line : Line(turn.Kind, step, unit);
    }

    private static string Line(TurnKind kind, int step, SpeedUnit unit)
    {
        var id = kind switch
        {
            TurnKind.Left => TextIds.RouteTurnLeftIn,
            TurnKind.Right => TextIds.RouteTurnRightIn,
            _ => TextIds.RouteStraightOn,
        };
        return GameLocalization.GetCL(id) + " " + DistanceText.Write(step, unit);
    }

    private void Make()
    {
        language = GameLocalization.cgl;
        unit = DesktopSettings.SpeedUnit;
        foreach (var kind in Enum.GetValues<TurnKind>())
        {
            var made = lines[(int)kind];
            made.Clear();
            for (var metres = 0f; metres <= LongestDistance; metres += MadeEvery)
            {
                var step = DistanceText.StepOf(metres, unit);
                if (!made.ContainsKey(step))
                {
                    made[step] = Line(kind, step, unit);
                }
            }
        }

        now[(int)TurnKind.Straight] = Line(TurnKind.Straight, 0, unit);
        now[(int)TurnKind.Left] = GameLocalization.GetCL(TextIds.RouteTurnLeftNow);
        now[(int)TurnKind.Right] = GameLocalization.GetCL(TextIds.RouteTurnRightNow);
    }
}
