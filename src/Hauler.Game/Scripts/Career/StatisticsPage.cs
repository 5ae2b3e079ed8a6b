using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The statistics page: the figures of <see cref="Lines"/>, the kilometres of each truck, and a plot of what
/// each mission of the story has paid, one bar a mission scaled to the best paid.
/// </summary>
public sealed class StatisticsPage : Component
{
    private const float MetresPerKilometre = 1000f;

    /// <summary>The caption of each figure, in the order of <see cref="values"/>.</summary>
    public static readonly IReadOnlyList<int> Lines =
    [
        TextIds.StatKilometres, TextIds.StatDeliveries, TextIds.StatFailures,
        TextIds.StatTimeRanOut, TextIds.StatCargoDestroyed, TextIds.StatChargeWentOff, TextIds.StatRivalFirst, TextIds.StatOutOfFuel, TextIds.StatGivenUp,
        TextIds.StatEarned, TextIds.StatSpent, TextIds.StatRepairs, TextIds.StatFuel, TextIds.StatEscapes, TextIds.StatHits,
    ];

    private static readonly MissionEndReason[] FailureLines =
    [
        MissionEndReason.TimeRanOut, MissionEndReason.CargoDestroyed, MissionEndReason.ChargeWentOff,
        MissionEndReason.RivalArrivedFirst, MissionEndReason.OutOfFuel, MissionEndReason.GivenUp,
    ];

    /// <summary>One value label per line of <see cref="Lines"/>.</summary>
    public List<UiLabel> values = [];

    /// <summary>One label per truck of the table for its kilometres.</summary>
    public List<UiLabel> truckKilometres = [];

    /// <summary>One bar per mission of the story, standing on the plot's floor.</summary>
    public List<UiRect> bars = [];

    /// <summary>The plot's height in interface units: the best paid mission's bar.</summary>
    public float plotHeight = 200f;

    public UiLabel? plotTop;

    /// <summary>The figures of the saved state in the order of <see cref="Lines"/>.</summary>
    public static List<string> Figures(Engine.Storage.ISettingsStore store)
    {
        var figures = new List<string>
        {
            DistanceText.Format(CareerStats.TotalKilometres(store) * MetresPerKilometre),
            CareerNumbers.Count(CareerStats.Deliveries(store)),
            CareerNumbers.Count(CareerStats.Failures(store)),
        };
        foreach (var reason in FailureLines)
        {
            figures.Add(CareerNumbers.Count(CareerKeys.Ended(reason).Read(store)));
        }

        figures.Add(MoneyText.Format(CareerKeys.Earned.Read(store)));
        figures.Add(MoneyText.Format(CareerKeys.Spent.Read(store)));
        figures.Add(CareerNumbers.Count(CareerKeys.Repairs.Read(store)));
        figures.Add(CareerNumbers.Count(CareerKeys.FuelBought.Read(store)));
        figures.Add(CareerNumbers.Count(CareerKeys.Escapes.Read(store)));
        figures.Add(CareerNumbers.Count(CareerKeys.Hits.Read(store)));
        return figures;
    }

    protected override void OnEnabled()
    {
        var store = SceneObject.Runtime.Settings;
        var figures = Figures(store);
        for (var i = 0; i < values.Count && i < figures.Count; i++)
        {
            values[i].Text = figures[i];
        }

        for (var truck = 0; truck < truckKilometres.Count && truck < SavedKeys.TruckCount; truck++)
        {
            truckKilometres[truck].Text = DistanceText.Format(CareerKeys.Kilometres(truck).Read(store) * MetresPerKilometre);
        }

        var best = 0f;
        for (var i = 0; i < bars.Count; i++)
        {
            best = MathF.Max(best, CareerKeys.MissionEarnings(i).Read(store));
        }

        for (var i = 0; i < bars.Count; i++)
        {
            var share = best > 0f ? CareerKeys.MissionEarnings(i).Read(store) / best : 0f;
            bars[i].Size = bars[i].Size with { Y = MathF.Max(share * plotHeight, 1f) };
        }

        if (plotTop is not null)
        {
            plotTop.Text = $"{GameLocalization.GetCL(TextIds.StatEarningsPlot)} · {MoneyText.Format(best)}";
        }
    }
}
