/*
 * Runs the loaded world scene from code and checks which boost badges the HUD shows and where they
 * sit. Each test gets the host, the badges and the truck from World(), changes the truck, steps
 * the host and then reads the badges, so that the HUD has had a frame to follow the truck.
 */
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI.World;

namespace Hauler.Content.Tests.Scenes;

/// <summary>The real world's HUD: a badge for each boost in force on the truck, from the moment it is taken until it ends.</summary>
public sealed class BoostBadgesTests
{
    [Fact]
    public void The_speed_badge_shows_from_the_boost_until_an_impact_or_a_repair_takes_it_back()
    {
        var (host, badges, truck) = World();
        var speed = badges.speedBadge!.SceneObject;
        Assert.False(speed.ActiveSelf, "no boost, no badge");

        truck.AddSpeed();
        host.Step();
        Assert.True(speed.ActiveSelf);
        // With no shield in force the speed badge sits in the shield's place instead of leaving a
        // gap.
        Assert.Equal(badges.shieldBadge!.AnchoredPosition, badges.speedBadge.AnchoredPosition);

        truck.SetCarDamage(PlayerCar.MinImpact * 4f);
        host.Step();
        Assert.False(speed.ActiveSelf, "the impact set the top speed back");

        // Runs 0.1 s past the hit cool-down, so the second boost and the repair do not fall inside
        // the first impact's cool-down.
        host.StepSeconds(PlayerCar.HitCoolDown + 0.1f);
        truck.AddSpeed();
        host.Step();
        Assert.True(speed.ActiveSelf);
        truck.RepairCar();
        host.Step();
        Assert.False(speed.ActiveSelf, "the repair set the top speed back");
    }

    [Fact]
    public void The_shield_badge_stays_for_the_truck_s_life_with_the_speed_badge_beside_it()
    {
        var (host, badges, truck) = World();
        var shield = badges.shieldBadge!.SceneObject;
        Assert.False(shield.ActiveSelf);

        truck.NoDamage = true;
        truck.AddSpeed();
        host.StepSeconds(1f);
        truck.SetCarDamage(PlayerCar.MinImpact * 4f);
        host.Step();

        Assert.True(shield.ActiveSelf);
        Assert.True(badges.speedBadge!.SceneObject.ActiveSelf, "under the shield an impact costs nothing, the boost included");
        Assert.Equal(badges.shieldBadge.AnchoredPosition.X + badges.spacing, badges.speedBadge.AnchoredPosition.X);
        Assert.Equal(badges.shieldBadge.AnchoredPosition.Y, badges.speedBadge.AnchoredPosition.Y);
    }

    private static (Testing.GameFixture Host, BoostBadges Badges, PlayerCar Truck) World()
    {
        var host = SceneHost.Create();
        // The level is set before the load, and the truck's static reference is read after it,
        // once two seconds of the scene have run.
        GameSaver.CLevel = 0;
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        return (host, SceneObject.FindComponents<BoostBadges>().Single(), PlayerCar.playerCar!);
    }
}
