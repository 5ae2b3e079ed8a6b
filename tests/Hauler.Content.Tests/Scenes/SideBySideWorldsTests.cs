/*
 * Checks that hosts in one process do not share the state the game reaches through static names.
 * World builds a host from a Player, Seen reads the static names while a given host is current and
 * packs them in a Sight, and AssertOwn compares that Sight with the host and the Player. One test
 * interleaves two hosts on the calling thread; the other gives each a Run on its own thread, kept
 * overlapping by a Barrier. The comparison comes after both worlds have finished stepping.
 */
using Hauler.Content.Templates.Trucks;
using Hauler.Content.World;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>
/// Two hosts in one process, each with a world of its own: stepped in turn on one thread, or at once on two, each
/// sees only its own truck, money and mission, and driving one truck leaves the other standing.
/// </summary>
public sealed class SideBySideWorldsTests
{
    /// <summary>
    /// Must be long enough for the driven truck to pass the 10 km/h that AssertOwn asks for. In the
    /// threaded test it also gives 32 meetings inside the loop, at i = 0, 10, ... 310.
    /// </summary>
    private const int FramesTogether = 320;

    /// <summary>Saved progress that differs in every part the test reads: money, story position, truck.</summary>
    private static readonly Player Driving = new(1200f, 0, 0);
    private static readonly Player Standing = new(8700f, 3, 7);

    [Fact]
    public void Two_worlds_stepped_in_turn_on_one_thread_keep_their_own_truck_money_and_mission()
    {
        var driving = World(Driving);
        var standing = World(Standing);
        driving.Devices.SetKey(Key.W, true);
        for (var i = 0; i < FramesTogether; i++)
        {
            driving.Step();
            standing.Step();
        }

        // No step follows the release, so the speed read below is still the one reached with the
        // key held.
        driving.Devices.SetKey(Key.W, false);
        // Money is written through a static name, so the driving host has to be current here; the
        // standing host was the last to step. The 500 must show as 1700 in one world and leave
        // 8700 in the other.
        using (driving.Runtime.MakeCurrent())
        {
            GameSaver.PlayerMoney += 500f;
        }

        AssertOwn(driving, Driving with { Money = Driving.Money + 500f }, Seen(driving), moving: true);
        AssertOwn(standing, Standing, Seen(standing), moving: false);
    }

    [Fact]
    public void Two_worlds_on_two_threads_at_once_keep_their_own_truck_money_and_mission()
    {
        using var together = new Barrier(2);
        var runs = new[] { new Run(Driving, true, together), new Run(Standing, false, together) };
        var threads = runs.Select(run => new Thread(run.Play)).ToList();
        threads.ForEach(thread => thread.Start());
        // Run's properties are plain, so they are read only after both threads have ended.
        threads.ForEach(thread => thread.Join());

        foreach (var run in runs)
        {
            // A worker's exception is caught in Run.Play and fails the test here. A null fault
            // also means that Host and Seen were both set.
            Assert.Null(run.Fault);
            AssertOwn(run.Host!, run.Player, run.Seen!, run.Drives);
        }

        Assert.NotSame(runs[0].Host!.Runtime, runs[1].Host!.Runtime);
    }

    private static GameFixture World(Player player)
    {
        // The lines below write GameSaver without making the host current, so they rely on the
        // host just created being the current one. The values go in before the load, which builds
        // the truck and the mission from them.
        var host = SceneHost.Create();
        GameSaver.PlayerMoney = player.Money;
        GameSaver.CLevel = player.Level;
        GameSaver.PlayerCCar = player.Truck;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        host.TakeMissionOffer();
        return host;
    }

    /// <summary>What the game's names read while this host is current.</summary>
    private static Sight Seen(HeadlessHost host)
    {
        using var current = host.Runtime.MakeCurrent();
        return new Sight(PlayerCar.playerCar!, PlayerCar.carController!.Speed, GameSaver.PlayerMoney, Mission.cMission, MissionSO.GetActivaMission());
    }

    private static void AssertOwn(HeadlessHost host, Player player, Sight seen, bool moving)
    {
        Assert.Same(host.Runtime, seen.Truck.SceneObject.Runtime);
        Assert.Equal(TruckTemplates.Names[player.Truck], seen.Truck.Name);
        Assert.Equal(player.Money, seen.Money);
        Assert.Same(host.Runtime, seen.Mission?.SceneObject.Runtime);
        Assert.Equal(player.Level, seen.MissionIndex);
        // Speeds from 1 to 10 fail either way, so a truck that barely rolls counts neither as
        // driven nor as standing.
        Assert.True(moving ? seen.Speed > 10f : seen.Speed < 1f, $"the truck of level {player.Level} drives at {seen.Speed} km/h");
    }

    private sealed record Player(float Money, int Level, int Truck);

    private sealed record Sight(PlayerCar Truck, float Speed, float Money, Mission? Mission, int MissionIndex);

    /// <summary>One world played on a thread of its own, meeting the other every few frames so the two overlap.</summary>
    private sealed class Run(Player player, bool drives, Barrier together)
    {
        public Player Player => player;

        public bool Drives => drives;

        public GameFixture? Host { get; private set; }

        public Sight? Seen { get; private set; }

        public Exception? Fault { get; private set; }

        public void Play()
        {
            try
            {
                Host = World(player);
                Host.Devices.SetKey(Key.W, drives);
                // Loading takes each thread its own time; waiting here lets both start their
                // frames together.
                together.SignalAndWait();
                for (var i = 0; i < FramesTogether; i++)
                {
                    Host.Step();
                    if (i % 10 == 0)
                    {
                        together.SignalAndWait();
                    }
                }

                Host.Devices.SetKey(Key.W, false);
                // The outer type has to be named because this class has a property called Seen as
                // well.
                Seen = SideBySideWorldsTests.Seen(Host);
            }
            catch (Exception fault)
            {
                Fault = fault;
                // A failed run leaves the barrier, otherwise the other thread would wait for it at
                // the next meeting and Join would not return.
                together.RemoveParticipant();
            }
        }
    }
}
