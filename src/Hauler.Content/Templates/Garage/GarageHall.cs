using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Garage;

/// <summary>
/// The workshop hall the trucks stand in: a concrete floor with painted bays, block walls with a dado stripe,
/// roof beams with hanging lamps, workbenches, tool boards, tyre stacks and drums, and a roller door open to
/// the street at the west end.
/// </summary>
public static class GarageHall
{
    /// <summary>The distance between two trucks' bays along the hall.</summary>
    public const float BaySpacing = 8f;

    /// <summary>The hall's inside, west to east, south (back) to north (front), and up.</summary>
    public const float West = -11f;
    public const float Back = -24f;
    public const float Front = 16f;
    public const float Height = 9f;

    private static readonly Color Concrete = new(0.56f, 0.56f, 0.54f);
    private static readonly Color WallBlock = new(0.66f, 0.63f, 0.58f);
    private static readonly Color Stripe = new(0.16f, 0.36f, 0.55f);
    private static readonly Color BayPaint = new(0.95f, 0.76f, 0.16f);
    private static readonly Color Steel = new(0.36f, 0.38f, 0.41f);
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    private static readonly Color LampLight = new(1f, 0.95f, 0.82f);

    /// <summary>One bay per truck of the truck table.</summary>
    public static int Bays => TruckTuningTable.LoadShipped().Trucks.Count;

    /// <summary>The east wall, as far past the last bay as the west wall stands before the first.</summary>
    public static float East => ((Bays - 1) * BaySpacing) - West;

    /// <summary>Builds the hall, its light and its street.</summary>
    public static void Build()
    {
        Light();
        var hall = new SceneObject("Hall");
        Floor(hall);
        Walls(hall);
        Door(hall);
        Roof(hall);
        for (var bay = 0; bay < Bays; bay++)
        {
            Lamp(hall, new Vector3(bay * BaySpacing, Height - 1.6f, -2f));
        }

        Workshop(hall);
    }

    private static void Light()
    {
        RenderSettings.AmbientSkyColor = new Color(0.5f, 0.48f, 0.44f);
        RenderSettings.Sky = new SkyMaterial { Tint = new Color(0.62f, 0.58f, 0.52f) };
        RenderSettings.Fog = false;
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(62f, 28f, 0f);
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Intensity = 0.95f;
            l.Color = new Color(1f, 0.95f, 0.86f);
        });
    }

    private static void Floor(SceneObject hall)
    {
        var length = East - West;
        var depth = Front - Back;
        var floor = Piece(hall, "Floor", Shapes.Plane, new Vector3((West + East) * 0.5f, 0f, (Back + Front) * 0.5f), new Vector3(length, 1f, depth), Concrete);
        floor.GetComponent<MeshRenderer>()!.Material!.Texture = ProceduralTextures.Noise(128, 9f, new Color(0.82f, 0.82f, 0.8f), Color.White, 11);
        floor.GetComponent<MeshRenderer>()!.Material!.Tiling = new Vector2(length / 6f, depth / 6f);
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        for (var line = 0; line <= Bays; line++)
        {
            var x = (line - 0.5f) * BaySpacing;
            Piece(hall, "BayLine", Shapes.Cube, new Vector3(x, 0.01f, -4f), new Vector3(0.15f, 0.02f, 26f), BayPaint);
        }

        Piece(hall, "Walkway", Shapes.Cube, new Vector3((West + East) * 0.5f, 0.01f, 9.5f), new Vector3(length, 0.02f, 0.2f), BayPaint);
    }

    private static void Walls(SceneObject hall)
    {
        var length = East - West;
        var depth = Front - Back;
        var middleX = (West + East) * 0.5f;
        var middleZ = (Back + Front) * 0.5f;
        // Moving the centre out by half the 0.5 thickness puts the inner face exactly on Back. The
        // extra unit of length closes the corners, 0.5 at each end. Y is left at zero because Wall
        // supplies the height.
        Wall(hall, "BackWall", new Vector3(middleX, 0f, Back - 0.25f), new Vector3(length + 1f, 0f, 0.5f));
        Wall(hall, "FrontWall", new Vector3(middleX, 0f, Front + 0.25f), new Vector3(length + 1f, 0f, 0.5f));
        Wall(hall, "EastWall", new Vector3(East + 0.25f, 0f, middleZ), new Vector3(0.5f, 0f, depth));

        // The west wall stands either side of the door and over it.
        var doorSouth = DoorCentreZ - (DoorWidth * 0.5f);
        // The opening is centred on z = -3 and 9 wide, so it runs from -7.5 to 1.5. The wall
        // pieces on either side are 16.5 and 14.5 long.
        var doorNorth = DoorCentreZ + (DoorWidth * 0.5f);
        Wall(hall, "WestWallSouth", new Vector3(West - 0.25f, 0f, (Back + doorSouth) * 0.5f), new Vector3(0.5f, 0f, doorSouth - Back));
        Wall(hall, "WestWallNorth", new Vector3(West - 0.25f, 0f, (doorNorth + Front) * 0.5f), new Vector3(0.5f, 0f, Front - doorNorth));
        // Fills the gap above the door, from y = 6 to y = 9. It calls Piece directly because Wall
        // would stretch it to full height and add a stripe across the opening.
        Piece(hall, "WestWallLintel", Shapes.Cube, new Vector3(West - 0.25f, (DoorHeight + Height) * 0.5f, DoorCentreZ), new Vector3(0.5f, Height - DoorHeight, DoorWidth), WallBlock);
    }

    /// <summary>
    /// Walls cuts the opening from these values, and Door places the roll, the frame and the street
    /// by them, so both follow a change made here.
    /// </summary>
    private const float DoorWidth = 9f;
    private const float DoorHeight = 6f;
    private const float DoorCentreZ = -3f;

    /// <summary>
    /// Takes the centre of the wall's base and its horizontal size. The caller's size must have Y =
    /// 0: the wall itself replaces that value, but the stripe adds to it.
    /// </summary>
    private static void Wall(SceneObject hall, string name, Vector3 foot, Vector3 size)
    {
        var wall = Piece(hall, name, Shapes.Cube, foot + new Vector3(0f, Height * 0.5f, 0f), size with { Y = Height }, WallBlock);
        wall.GetComponent<MeshRenderer>()!.Material!.Texture = ProceduralTextures.Stripes(64, 16, new Color(0.92f, 0.92f, 0.9f), Color.White, 0.9f);
        // The longer horizontal side is the wall's run and the other its thickness, so walls along
        // either axis get one repeat per 4 units. The back wall, 79 long, gets 19.75.
        wall.GetComponent<MeshRenderer>()!.Material!.Tiling = new Vector2(MathF.Max(size.X, size.Z) / 4f, 2f);
        // The with expression binds before the addition, so the height is size.Y + 0.5, which is
        // 0.5 for a zero Y. The extra 0.04 makes the stripe stand 0.02 proud of each wall face,
        // keeping it visible.
        Piece(hall, name + "Stripe", Shapes.Cube, foot + new Vector3(0f, 1.3f, 0f), size + new Vector3(0.04f, 0.5f, 0.04f) with { Y = 0.5f }, Stripe);
    }

    /// <summary>The roller door rolled up over an opening to a sunny street: asphalt, a kerb and the house fronts over the road.</summary>
    private static void Door(SceneObject hall)
    {
        // The cylinder's length lies along its Y scale, and the quarter turn about X lays it along
        // the door's width. Its radius of 0.45 equals the lift above DoorHeight, so the roll rests
        // on the top of the opening.
        Piece(hall, "DoorRoll", Shapes.Cylinder, new Vector3(West - 0.2f, DoorHeight + 0.45f, DoorCentreZ), new Vector3(0.9f, DoorWidth, 0.9f), Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f));
        Piece(hall, "DoorFrameSouth", Shapes.Cube, new Vector3(West - 0.1f, DoorHeight * 0.5f, DoorCentreZ - (DoorWidth * 0.5f)), new Vector3(0.7f, DoorHeight, 0.3f), BayPaint);
        Piece(hall, "DoorFrameNorth", Shapes.Cube, new Vector3(West - 0.1f, DoorHeight * 0.5f, DoorCentreZ + (DoorWidth * 0.5f)), new Vector3(0.7f, DoorHeight, 0.3f), BayPaint);

        var street = new SceneObject("Street", hall);
        // The road lies 0.02 below floor level and reaches from the west wall 40 units outward.
        var road = Piece(street, "Road", Shapes.Plane, new Vector3(West - 20f, -0.02f, DoorCentreZ), new Vector3(40f, 1f, 80f), new Color(0.24f, 0.24f, 0.26f));
        road.GetComponent<MeshRenderer>()!.CastShadows = false;
        Piece(street, "Kerb", Shapes.Cube, new Vector3(West - 30f, 0.1f, DoorCentreZ), new Vector3(1f, 0.2f, 80f), new Color(0.7f, 0.7f, 0.68f));
        Piece(street, "CentreLine", Shapes.Cube, new Vector3(West - 18f, 0f, DoorCentreZ), new Vector3(0.2f, 0.02f, 80f), Color.White);
        var houses = Piece(street, "HouseFronts", Shapes.Cube, new Vector3(West - 36f, 9f, DoorCentreZ), new Vector3(8f, 18f, 80f), new Color(0.78f, 0.7f, 0.6f));
        houses.GetComponent<MeshRenderer>()!.Material!.Texture = ProceduralTextures.WindowGrid(new Color(0.78f, 0.7f, 0.6f), new Color(0.3f, 0.38f, 0.46f), new Color(0.9f, 0.86f, 0.6f), 0.1f, 5);
        // The wall colour is already part of the window texture, so white keeps the material from
        // tinting it again.
        houses.GetComponent<MeshRenderer>()!.Material!.Color = Color.White;
        houses.GetComponent<MeshRenderer>()!.Material!.Tiling = new Vector2(6f, 2f);
    }

    /// <summary>Beams across the hall; the roof between them lets the daylight in through skylights.</summary>
    private static void Roof(SceneObject hall)
    {
        for (var bay = -1; bay <= Bays; bay++)
        {
            var beam = Piece(hall, "Beam", Shapes.Cube, new Vector3((bay + 0.5f) * BaySpacing, Height - 0.4f, (Back + Front) * 0.5f), new Vector3(0.4f, 0.8f, Front - Back), Steel);
            beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    private static void Lamp(SceneObject hall, Vector3 at)
    {
        var lamp = new SceneObject("Lamp", hall);
        lamp.Transform.Position = at;
        // Parts of a lamp are placed relative to its origin, so moving the lamp object moves them
        // all. The rod is centred at half its length and so rises from the shade.
        Piece(lamp, "Rod", Shapes.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.05f), Steel, local: true);
        Piece(lamp, "Shade", Shapes.Cube, Vector3.Zero, new Vector3(1.4f, 0.18f, 0.5f), Steel, local: true);
        var tube = Piece(lamp, "Tube", Shapes.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(1.25f, 0.06f, 0.35f), LampLight, local: true);
        // An unlit material shows its full colour whatever the scene light, so the tube looks
        // switched on. Glow adds the halo, as a separate child slightly below it.
        tube.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        tube.GetComponent<MeshRenderer>()!.CastShadows = false;
        var glow = new SceneObject("Glow", lamp);
        glow.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        glow.AddComponent<Glow>(g =>
        {
            g.Radius = 1.6f;
            g.Color = LampLight;
            g.Intensity = 0.55f;
        });
    }

    /// <summary>Workbenches with tool boards along the back wall, tyre stacks, drums and a rolling tool chest.</summary>
    private static void Workshop(SceneObject hall)
    {
        for (var bench = 0; bench < Bays / 2; bench++)
        {
            var x = (bench * 2 * BaySpacing) + (BaySpacing * 0.5f);
            Piece(hall, "BenchTop", Shapes.Cube, new Vector3(x, 0.9f, Back + 0.6f), new Vector3(3f, 0.1f, 1f), Wood);
            Piece(hall, "BenchFrame", Shapes.Cube, new Vector3(x, 0.45f, Back + 0.6f), new Vector3(2.9f, 0.8f, 0.9f), Steel);
            Piece(hall, "ToolBoard", Shapes.Cube, new Vector3(x, 2f, Back + 0.06f), new Vector3(3f, 1.6f, 0.06f), new Color(0.8f, 0.74f, 0.6f));
            for (var tool = 0; tool < 6; tool++)
            {
                var length = 0.35f + (0.12f * (tool % 3));
                Piece(hall, "Tool", Shapes.Cube, new Vector3(x - 1.2f + (tool * 0.48f), 2.1f, Back + 0.12f), new Vector3(0.06f, length, 0.04f), tool % 2 == 0 ? new Color(0.75f, 0.1f, 0.1f) : Steel);
            }
        }

        for (var stack = 0; stack < 3; stack++)
        {
            var at = new Vector3(East - 2.5f, 0f, Back + 3f + (stack * 2.2f));
            for (var tyre = 0; tyre < 4; tyre++)
            {
                Piece(hall, "Tyre", Shapes.Cylinder, at + new Vector3(0f, 0.18f + (tyre * 0.36f), 0f), new Vector3(1.1f, 0.34f, 1.1f), Rubber);
            }
        }

        Color[] drums = [new(0.7f, 0.12f, 0.1f), new(0.12f, 0.3f, 0.62f), new(0.2f, 0.5f, 0.25f)];
        for (var drum = 0; drum < drums.Length; drum++)
        {
            Piece(hall, "Drum", Shapes.Cylinder, new Vector3(West + 1.5f + (drum * 0.9f), 0.45f, Back + 1.2f), new Vector3(0.6f, 0.9f, 0.6f), drums[drum]);
        }

        Piece(hall, "ToolChest", Shapes.Cube, new Vector3(West + 2.5f, 0.6f, Front - 6f), new Vector3(1.2f, 1.1f, 0.6f), new Color(0.75f, 0.12f, 0.1f));
        Piece(hall, "ToolChestTop", Shapes.Cube, new Vector3(West + 2.5f, 1.18f, Front - 6f), new Vector3(1.24f, 0.06f, 0.64f), Steel);
    }

    /// <summary>
    /// Creates one coloured mesh under the parent. By default the position is in world space;
    /// local: true takes it relative to the parent instead. Rotation and scale are local in both
    /// cases, and a missing rotation means none. Meshes are centred on the position, so something
    /// standing on the floor needs half its height as y.
    /// </summary>
    private static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null, bool local = false)
    {
        var piece = new SceneObject(name, parent);
        if (local)
        {
            piece.Transform.LocalPosition = at;
        }
        else
        {
            piece.Transform.Position = at;
        }

        piece.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        piece.Transform.LocalScale = size;
        piece.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(colour);
            // Marks the piece as one that stays put, so use another way to create anything that
            // will move.
            r.IsStatic = true;
        });
        return piece;
    }
}
