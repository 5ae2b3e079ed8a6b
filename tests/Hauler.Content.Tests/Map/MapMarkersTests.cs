/*
 * Guards the map's symbols: each mark has its own mesh, the legend has a row for each marker in
 * use, and the truck's arrow points where the truck heads. The first two tests compare templates
 * and tables, while the last drives the truck in a running world and opens the map.
 */
using System.Numerics;
using Hauler.Content.Templates.Map;
using Hauler.Content.Templates.Missions;
using Hauler.Content.Tests.Scenes;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Tests.Map;

public sealed class MapMarkersTests
{
    [Fact]
    public void Every_mark_of_the_map_has_a_shape_of_its_own_so_none_is_told_apart_by_colour_alone()
    {
        _ = SceneHost.Create();
        var shapes = new Dictionary<string, Mesh>();
        foreach (var template in MapSpriteTemplates.Create())
        {
            // Add throws on a repeated name, so two templates sharing one fail the test here.
            shapes.Add(template.Name, Outline(template.Instantiate()));
        }

        // The truck's arrow is not among the sprite templates, so the first child of its own
        // template is added by hand.
        shapes.Add(PlayerMapTemplate.Name, Outline(PlayerMapTemplate.Create(new RenderTexture(8, 8)).Instantiate().Transform.GetChild(0).SceneObject));

        Assert.Equal(shapes.Count, shapes.Values.Distinct().Count());
    }

    [Fact]
    public void The_legend_explains_every_marker_the_missions_and_fuel_stations_put_on_the_map_and_the_truck_and_the_way()
    {
        // Mission kinds may share a marker, so repeats are dropped before each is looked up in the
        // legend.
        var marked = MissionKinds.All.Select(kind => kind.MapMarker).Append(FuelStation.MarkerName).Append(DestinationPoint.MapTargetName).Distinct();
        var rows = MapLegendTemplate.Rows;

        Assert.All(marked, marker => Assert.Contains(rows, row => row.Marker == marker));
        // Two rows have no marker name, those for the truck and the way; the next check keeps any
        // two rows from using the same text.
        Assert.Equal(2, rows.Count(row => row.Marker is null));
        Assert.Equal(rows.Count, rows.Select(row => row.TextId).Distinct().Count());
    }

    [Fact]
    public void The_open_map_shows_the_legend_in_the_player_language_and_the_truck_arrow_points_its_heading()
    {
        var host = SceneHost.WorldWithMission();
        // Steering while driving turns the truck away from its starting heading. Along a grid
        // axis, an arrow with a wrong rotation could still match by chance, which the last
        // assertion rules out.
        host.Devices.SetKey(Key.D, true);
        host.Devices.SetKey(Key.W, true);
        host.StepSeconds(3f);
        host.Devices.SetKey(Key.W, false);
        host.Devices.SetKey(Key.D, false);

        host.Press(Key.M);
        host.Step(2);

        Assert.True(SceneHost.Named("panelLegend").ActiveInHierarchy);
        Assert.Equal("LEGEND", host.Label("LegendTitle"));
        Assert.Equal("Your truck", host.Label("LegendText0"));
        var truck = PlayerCar.playerCarGo!.Transform.Forward;
        var arrow = SceneHost.Named("Arrowhead").Transform.TransformDirection(Vector3.UnitZ);
        var heading = Vector2.Normalize(new Vector2(truck.X, truck.Z));
        // A dot product above 0.999 allows about 2.5 degrees between arrow and truck.
        Assert.True(Vector2.Dot(heading, Vector2.Normalize(new Vector2(arrow.X, arrow.Z))) > 0.999f, $"the arrow points {arrow}, the truck heads {truck}");
        Assert.True(MathF.Abs(heading.X) > 0.05f, "the truck did not turn off the grid's axes, so the test shows nothing");
    }

    private static Mesh Outline(SceneObject marker) => marker.GetComponentInChildren<MeshRenderer>()!.Mesh!;
}
