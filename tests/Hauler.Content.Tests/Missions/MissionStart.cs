using Hauler.Content.Tests.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;

namespace Hauler.Content.Tests.Missions;

/// <summary>The real world at a story position with its offer taken and the store continued, as a player does by keys.</summary>
internal static class MissionStart
{
    public static (GameFixture Host, Mission Mission) At(int level, bool adverts = false, int truck = 0)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.CLevel = level;
        GameSaver.PlayerCCar = truck;
        GameSaver.PlayerMoney = 0f;
        InstantAdsSdk.Install(adverts);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        host.Press(Key.Enter);
        host.StepSeconds(0.5f);
        var mission = Mission.cMission!;
        Assert.True(mission.activeM, "the offer was taken and the mission runs");
        return (host, mission);
    }
}
