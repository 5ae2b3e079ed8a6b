using Hauler.Content.Data;
using Hauler.Content.Scenes;
using Hauler.Content.Showcase;
using Hauler.Content.Templates;
using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content;

/// <summary>Registers every scene, template and resource of the game with a runtime.</summary>
public static class GameContent
{
    /// <summary>The first scene of the game.</summary>
    public const string StartScene = Scenes.StartScene.Name;

    /// <summary>
    /// Loads every designer file once so a fault shows at start with its file, entry and field;
    /// returns the faults found (none when the data is sound).
    /// </summary>
    public static IReadOnlyList<string> ValidateData()
    {
        var faults = new List<string>();
        foreach (var table in DesignerTables.All)
        {
            faults.AddRange(table.Validate());
        }

        return faults;
    }

    private static BonusBreaks BonusBreakTrucks()
    {
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        return new BonusBreaks([.. trucks.Select(t => t.NameId)], [.. trucks.Select(t => t.Price)], TruckShowpiece.Build);
    }

    /// <summary>Registers the game's scenes and resources.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.GetSystem<CareerBook>().StoryMissions = MissionCatalogue.LoadShipped().Entries.Count;
        runtime.Resources.Register(GameLocalization.ResourceName, static () => new GameLocalization(LocalizationTable.LoadShipped().Entries));
        runtime.Resources.Register(CanvasLoadingTemplate.Create());
        runtime.Resources.Register(ClickSoundTemplate.Create());
        runtime.Resources.Register(GameAudioTemplate.Create());
        runtime.Resources.Register(MusicMenuTemplate.Create());
        TruckTemplates.Register(runtime);
        runtime.Resources.Register(BonusBreaks.ResourceName, static () => BonusBreakTrucks());
        runtime.Scenes.Register(StartScene, Scenes.StartScene.Build);
        runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        runtime.Scenes.Register(GarageScene.Name, GarageScene.Build);
        WorldScene.Register(runtime);
        ShowcaseScenes.Register(runtime);
    }
}
