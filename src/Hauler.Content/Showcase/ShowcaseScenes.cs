using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>The scenes for looking at one layer at a time: render test, drive test and demo, interface gallery, city tour.</summary>
public static class ShowcaseScenes
{
    /// <summary>Registers every showcase scene with a runtime.</summary>
    public static void Register(Runtime runtime)
    {
        RenderTestScene.Register(runtime);
        DriveTestScene.Register(runtime);
        runtime.Scenes.Register(UiGalleryScene.Name, UiGalleryScene.Build);
        CityTourScene.Register(runtime);
        FxTestScene.Register(runtime);
        TruckLineupScene.Register(runtime);
        MissionStartScene.Register(runtime);
        StreetWeatherScene.Register(runtime);
        CabViewScene.Register(runtime);
        StreetDriveScene.Register(runtime);
        WorldDialogsScene.Register(runtime);
        ChaseScene.Register(runtime);
        PortGunmenScene.Register(runtime);
        ServicesTourScene.Register(runtime);
        JunctionWaitScene.Register(runtime);
    }
}
