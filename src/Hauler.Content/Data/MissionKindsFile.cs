using Hauler.Content.Templates.Missions;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Missions;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Content.Data;

/// <summary>
/// The kinds table <see cref="MissionKinds"/> as the start check and the content tests see it: a row per kind at
/// the kind's number, a cargo list the manager has, markers that are templates, texts that are entries.
/// </summary>
public sealed class MissionKindsFile : IDesignerTable
{
    public const string Name = "MissionKinds.cs";

    /// <summary>The highest share of the truck's own pace the autopilot may be asked for.</summary>
    public const float FastestPace = 2f;

    private MissionKindsFile()
    {
    }

    /// <summary>The table as the start check and the content tests see it.</summary>
    public static MissionKindsFile Designer { get; } = new();

    /// <inheritdoc />
    public string FileName => Name;

    /// <inheritdoc />
    public IReadOnlyList<string> Validate()
    {
        int textCount;
        try
        {
            textCount = LocalizationTable.LoadShipped().Entries.Count;
        }
        catch (InvalidDataException)
        {
            // The localisation table's own entry reports its faults; the texts are looked up only in a sound one.
            textCount = int.MaxValue;
        }

        return Check(MissionKinds.All, Names(ZoneMarkerTemplates.Create()), Names(MapSpriteTemplates.Create()), textCount);
    }

    /// <summary>Every fault of <paramref name="rows"/>, each naming the table, the entry and the field.</summary>
    public static IReadOnlyList<string> Check(IReadOnlyList<MissionKind> rows, IReadOnlyList<string> zoneMarkers, IReadOnlyList<string> mapMarkers, int textCount)
    {
        var faults = new List<string>();
        foreach (var type in Enum.GetValues<MissionType>())
        {
            if ((int)type >= rows.Count)
            {
                faults.Add($"{Name}: the kind {type} has no row");
            }
        }

        for (var i = 0; i < rows.Count; i++)
        {
            new RowCheck(rows[i], $"{Name}: entry {i}", faults).Run(i, rows, zoneMarkers, mapMarkers, textCount);
        }

        return faults;
    }

    private static List<string> Names(IEnumerable<Template> templates) => [.. templates.Select(t => t.Name)];

    private readonly struct RowCheck(MissionKind row, string where, List<string> faults)
    {
        public void Run(int position, IReadOnlyList<MissionKind> rows, IReadOnlyList<string> zoneMarkers, IReadOnlyList<string> mapMarkers, int textCount)
        {
            if ((int)row.Type != position)
            {
                Fail("Type", $"is {row.Type}, but the row stands at position {position}; a kind's row stands at its number");
            }

            if (row.Raced && (row.Fragile || row.Explosive))
            {
                Fail(row.Fragile ? "Fragile" : "Explosive", "a raced kind loads no cargo to break or burn");
            }

            if (row.Fragile && row.Explosive)
            {
                Fail("Explosive", "the cargo gauge shows either the cargo's condition or the charge, not both");
            }

            if (!float.IsFinite(row.RewardMultiplier) || row.RewardMultiplier <= 0f)
            {
                Fail("RewardMultiplier", $"is {row.RewardMultiplier}, must be above 0");
            }

            if (row.Cargo is < 0 or > 2)
            {
                Fail("Cargo", $"is {row.Cargo}, must be 0 (cargoTPrefabList), 1 (cargoDPrefabList) or 2 (cargoTDPrefabList)");
            }

            OneOf("ZoneMarker", row.ZoneMarker, zoneMarkers);
            OneOf("MapMarker", row.MapMarker, mapMarkers);
            Text("TitleId", row.TitleId, textCount);
            Text("DescriptionId", row.DescriptionId, textCount);
            Pace(row.Pace);
            for (var earlier = 0; earlier < position; earlier++)
            {
                if (rows[earlier].Badge.Name == row.Badge.Name)
                {
                    Fail("Badge", $"\"{row.Badge.Name}\" is already the badge of entry {earlier}");
                }
            }
        }

        private void OneOf(string field, string name, IReadOnlyList<string> names)
        {
            if (!names.Contains(name))
            {
                Fail(field, $"\"{name}\" is none of the templates {string.Join(", ", names)}");
            }
        }

        private void Text(string field, int id, int textCount)
        {
            if (id < 0 || id >= textCount)
            {
                Fail(field, $"{id} is no entry of {LocalizationTable.FileName}");
            }
        }

        private void Pace(Game.Scripts.Autopilot.AutopilotPace pace)
        {
            foreach (var share in (ReadOnlySpan<float>)[pace.Cruise, pace.Cornering, pace.Braking])
            {
                if (!(share > 0f && share <= FastestPace))
                {
                    Fail("Pace", $"{pace} holds {share}; each share of the truck's own pace must lie above 0 and at most {FastestPace}");
                    return;
                }
            }
        }

        private void Fail(string field, string message) => faults.Add($"{where}, field {field}: {message}");
    }
}
