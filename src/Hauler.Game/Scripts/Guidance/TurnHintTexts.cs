using System.Globalization;
using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// The turn hint's lines in the current language, made up front for every distance the hint shows (tens of metres
/// up to a kilometre, then tenths of a kilometre), so the hint counting down makes no new strings.
/// </summary>
public sealed class TurnHintTexts
{
    /// <summary>Closer than this a turn is "now".</summary>
    public const float NowDistance = 40f;

    private const int MetreStep = 10;
    private const int MetreSteps = 100;
    private const int KilometreTenths = 300;

    private readonly string[][] lines = new string[3][];
    private readonly string[] now = new string[3];
    private int language = -1;

    /// <summary>The line for <paramref name="turn"/>: "Turn right in 120 m", "Turn left now", "Straight on for 1.4 km".</summary>
    public string Of(RouteTurn turn)
    {
        if (language != GameLocalization.cgl)
        {
            Make();
        }

        var kind = (int)turn.Kind;
        if (turn.Kind != TurnKind.Straight && turn.Distance < NowDistance)
        {
            return now[kind];
        }

        var step = Step(turn.Distance);
        return step < lines[kind].Length ? lines[kind][step] : Line(turn.Kind, step);
    }

    /// <summary>A distance as the hint writes it: "120 m" under a kilometre, "1.4 km" above.</summary>
    public static string Distance(float metres) => DistanceOf(Step(metres));

    private static int Step(float metres)
    {
        var tens = (int)MathF.Round(MathF.Max(0f, metres) / MetreStep, MidpointRounding.AwayFromZero);
        return tens < MetreSteps ? tens : MetreSteps + (int)MathF.Round(metres / 100f, MidpointRounding.AwayFromZero) - 10;
    }

    private static string DistanceOf(int step) => step < MetreSteps
        ? (step * MetreStep).ToString(CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(TextIds.RouteMetres)
        : ((step - MetreSteps + 10) / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " " + GameLocalization.GetCL(TextIds.RouteKilometres);

    private static string Line(TurnKind kind, int step)
    {
        var id = kind switch
        {
            TurnKind.Left => TextIds.RouteTurnLeftIn,
            TurnKind.Right => TextIds.RouteTurnRightIn,
            _ => TextIds.RouteStraightOn,
        };
        return GameLocalization.GetCL(id) + " " + DistanceOf(step);
    }

    private void Make()
    {
        language = GameLocalization.cgl;
        foreach (var kind in Enum.GetValues<TurnKind>())
        {
            var made = new string[MetreSteps + KilometreTenths];
            for (var step = 0; step < made.Length; step++)
            {
                made[step] = Line(kind, step);
            }

            lines[(int)kind] = made;
        }

        now[(int)TurnKind.Straight] = lines[(int)TurnKind.Straight][0];
        now[(int)TurnKind.Left] = GameLocalization.GetCL(TextIds.RouteTurnLeftNow);
        now[(int)TurnKind.Right] = GameLocalization.GetCL(TextIds.RouteTurnRightNow);
    }
}
