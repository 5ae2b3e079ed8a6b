/*
 * Builds a simple box-shaped car from one rigid body, one collider and three scaled cubes. The
 * pieces hang directly under the root, which carries the tag, and no driving component is attached
 * here.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>"PoliceCar": the police car the chase missions add to the traffic: a white saloon with a blue roof bar.</summary>
public static class PoliceCarTemplate
{
    public const string Name = "PoliceCar";
    public const string CarTag = "CarAI";

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var car = new SceneObject(Name) { Tag = CarTag };
        car.AddComponent<RigidBody>(b => b.Mass = 100f);
        car.AddComponent<BoxCollider>(c =>
        {
            // Height 1.4 around a centre at 0.8 makes the collider span 0.1 to 1.5 above the
            // origin, which leaves it clear of the road.
            c.Size = new Vector3(1.9f, 1.4f, 4.4f);
            c.Center = new Vector3(0f, 0.8f, 0f);
        });
        // Drawn returns the new piece, so its scale is set in the same statement; the car root
        // itself stays unscaled.
        TruckPieces.Drawn(car, "Body", new Vector3(0f, 0.6f, 0f), Shapes.Cube, Color.White).Transform.LocalScale = new Vector3(1.9f, 0.8f, 4.4f);
        TruckPieces.Drawn(car, "Cabin", new Vector3(0f, 1.3f, -0.2f), Shapes.Cube, new Color(0.1f, 0.12f, 0.2f)).Transform.LocalScale = new Vector3(1.7f, 0.6f, 2.2f);
        TruckPieces.Drawn(car, "RoofBar", new Vector3(0f, 1.68f, -0.1f), Shapes.Cube, new Color(0.1f, 0.3f, 1f)).Transform.LocalScale = new Vector3(1.2f, 0.15f, 0.3f);
        return car;
    }
}
