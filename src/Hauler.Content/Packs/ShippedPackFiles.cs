using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.Packs;

/// <summary>
/// The game's own content as the pack "Hauler": the designer files embedded in the game, and a manifest that names
/// them, so the shipped content is read and checked exactly as a player's pack is.
/// </summary>
public sealed class ShippedPackFiles(string gameVersion) : IPackFiles
{
    public const string PackName = "Hauler";

    /// <inheritdoc />
    public string Name => PackName;

    /// <inheritdoc />
    public string ReadText(string path) => path switch
    {
        PackManifest.FileName => $$"""
            {
              "name": "{{PackName}}", "version": "{{gameVersion}}", "author": "Hauler", "gameVersion": "{{gameVersion}}",
              "title": {{Game.Extensions.MyLocalization.Scripts.TextIds.GameTitle}}, "description": {{Game.Extensions.MyLocalization.Scripts.TextIds.GameSubtitle}},
              "files": { "texts": "{{LocalizationTable.FileName}}", "missions": "{{MissionCatalogue.FileName}}", "trucks": "{{TruckTuningTable.FileName}}", "city": "{{CityPlan.FileName}}" }
            }
            """,
        LocalizationTable.FileName => DesignerFile.ReadEmbedded(LocalizationTable.ResourceName, path),
        MissionCatalogue.FileName => DesignerFile.ReadEmbedded(MissionCatalogue.ResourceName, path),
        TruckTuningTable.FileName => DesignerFile.ReadEmbedded(TruckTuningTable.ResourceName, path),
        CityPlan.FileName => CityPlanFile.ReadText(),
        _ => throw new InvalidDataException($"{PackName}/{path}: no such file in the game"),
    };
}
