/*
 * Times the physics world's step together with a batch of box casts, and fails the suite when the
 * median is over budget or a measured step allocates. Loading the scene runs the three builders,
 * which lay out the city, create the truck and fill the traffic list; only after that can Run use
 * the truck and fetch the physics world. Each pass moves the traffic, casts from a few of the cars
 * and then steps the world directly, without running the host's frame. The same loop serves
 * warm-up and measurement, and the step number decides whether a sample is kept.
 */
using System.Diagnostics;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Testing;

namespace Hauler.Benchmarks;

/// <summary>
/// The physics step of a city: 2,000 static buildings on a ground mesh, a truck with its trailer driving,
/// 200 traffic boxes moved by their transforms every frame (held by a full freeze, as traffic cars are), and
/// 800 box casts a second (16 a step).
/// Prints the median cost of a step (with its casts) and the bytes a steady-state step allocates.
/// </summary>
public static class PhysicsBenchmark
{
    private const int Columns = 40;
    private const int Rows = 50;
    private const float Block = 30f;
    private const int TrafficCount = 200;
    private const int CastsPerStep = 16;
    private const int WarmSteps = 300;
    private const int MeasuredSteps = 1500;

    private const double BudgetMilliseconds = 0.5;

    public static int Run()
    {
        var traffic = new List<SceneObject>();
        VehicleController truck = null!;
        var host = HeadlessHost.Create(FrameClock.FixedStep).Register("City", () =>
        {
            BuildCity();
            truck = BuildTruck();
            BuildTraffic(traffic);
        });
        host.Load("City");
        var world = Runtime.Current.GetSystem<PhysicsWorld>();
        var input = new DrivingInput(0f, 1f, 0f, 0f);
        // Returns one value made beforehand, so reading the input adds no allocation to the
        // measured steps.
        truck.Input = () => input;
        truck.MaxSpeed = 60f;
        truck.StartEngine();

        var times = new double[MeasuredSteps];
        long allocated = 0;
        var hits = 0;
        for (var step = 0; step < WarmSteps + MeasuredSteps; step++)
        {
            // Done before the clock and byte counter are read, so writing the transforms is not
            // measured; work the step does because they moved is.
            MoveTraffic(traffic);
            var measured = step >= WarmSteps;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            // Summed over warm-up steps too, so the printed hits are out of 1800 * 16 = 28800
            // casts.
            hits += Casts(traffic, step);
            world.Step(FrameClock.FixedStep);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measured)
            {
                times[step - WarmSteps] = elapsed;
                allocated += bytes;
            }
        }

        Array.Sort(times);
        Console.WriteLine($"physics-bodies: {world.BodyCount}");
        Console.WriteLine($"physics-static-bodies: {world.StaticBodyCount}");
        Console.WriteLine($"physics-truck-kmh: {truck.Speed:F1}");
        Console.WriteLine($"physics-cast-hits: {hits}");
        Console.WriteLine($"physics-step-ms-p95: {times[(int)(MeasuredSteps * 0.95)]:F3}");
        Console.WriteLine($"physics-step-ms-median: {times[MeasuredSteps / 2]:F3}");
        Console.WriteLine($"physics-step-alloc-bytes: {allocated}");
        // Element 750 of 1500 sorted times, the upper of the two middle ones.
        return times[MeasuredSteps / 2] <= BudgetMilliseconds && allocated == 0 ? 0 : 1;
    }

    private static void BuildCity()
    {
        var ground = new SceneObject("Ground");
        // Half the ground's side: 50 * 30 = 1500, about twice as far as the outermost buildings,
        // so the trailer behind the truck and the cars that start before the first row still have
        // ground under them.
        var half = Math.Max(Columns, Rows) * Block;
        Vector3[] vertices = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];
        // Both triangles are wound so that the cross product of their edges points up; swapping
        // two indices would turn that face downwards.
        ground.AddComponent<MeshCollider>().SetMesh(vertices, [0, 2, 1, 0, 3, 2]);
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                var building = new SceneObject("Building");
                // Varies from 10 to 39 by position and not by chance, so each run gets the same
                // city: column 1, row 2 gives 10 + 33 % 30 = 13. Half the height then puts the
                // base at zero.
                var height = 10f + (((c * 7) + (r * 13)) % 30);
                building.Transform.Position = new Vector3((c - (Columns / 2)) * Block, height / 2f, (r - (Rows / 2)) * Block);
                building.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, height, 20f));
            }
        }
    }

    private static VehicleController BuildTruck()
    {
        var root = new SceneObject("Truck");
        // Middle of a street: buildings 20 wide on a grid of 30 leave a gap from x = 10 to 20, and
        // the truck stands at 15.
        root.Transform.Position = new Vector3(Block / 2f, 0.4f, -Rows * Block / 2f);
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 7000f;
            b.CenterOfMass = new Vector3(0, 0.7f, 0.3f);
        });
        var truck = root.AddComponent<VehicleController>();
        Part(root, new Vector3(0, 1.7f, 2.0f), new Vector3(2.5f, 2.4f, 2.5f));
        Part(root, new Vector3(0, 0.8f, -0.2f), new Vector3(2.5f, 0.6f, 4.5f));
        foreach (var (x, z) in new[] { (-1.1f, 2.2f), (1.1f, 2.2f), (-1.1f, -1.8f), (1.1f, -1.8f) })
        {
            Wheel(root, new Vector3(x, 0.5f, z));
        }

        // A child of the truck with a rigid body of its own; its parts and wheels hang under it
        // and not under the truck.
        var towed = new SceneObject("Trailer", root);
        towed.Transform.LocalPosition = new Vector3(0, 0, -1.8f);
        towed.AddComponent<RigidBody>(b =>
        {
            b.Mass = 6000f;
            b.CenterOfMass = new Vector3(0, 1.2f, -5.5f);
        });
        // The hitch is at the trailer's own origin lengthwise, and that origin lies 1.8 behind the
        // truck's, level with the truck's rear wheels.
        towed.AddComponent<Trailer>(t => t.Hitch = new Vector3(0, 1.2f, 0));
        Part(towed, new Vector3(0, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        foreach (var (x, z) in new[] { (-1.1f, -7.2f), (1.1f, -7.2f), (-1.1f, -8.5f), (1.1f, -8.5f) })
        {
            Wheel(towed, new Vector3(x, 0.5f, z));
        }

        return truck;
    }

    private static void BuildTraffic(List<SceneObject> traffic)
    {
        for (var i = 0; i < TrafficCount; i++)
        {
            var car = new SceneObject("Car") { Tag = "CarAI" };
            var street = (i % Columns) - (Columns / 2);
            // Each of the 40 streets gets five cars 12 apart, 3 to the side of the street's
            // middle, which keeps them clear of the truck. The last term shifts whole streets
            // against each other and is negative for negative streets: street -20 starts at -750 -
            // 340 = -1090, still on the ground.
            car.Transform.Position = new Vector3((street * Block) + (Block / 2f) + 3f, 0.76f, ((i / Columns) * 12f) - (Rows * Block / 2f) + (street * 17f % 600f));
            car.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1.5f, 4.5f));
            car.AddComponent<RigidBody>(b =>
            {
                b.Mass = 100f;
                b.Constraints = RigidBodyConstraints.FreezeAll;
            });
            traffic.Add(car);
        }
    }

    private static void MoveTraffic(List<SceneObject> traffic)
    {
        var end = Rows * Block / 2f;
        foreach (var car in traffic)
        {
            var p = car.Transform.Position + new Vector3(0, 0, 7f * FrameClock.FixedStep);
            // A car past 750 reappears at -750, so the number of cars in the streets stays
            // constant however long the run is.
            car.Transform.Position = p.Z > end ? p with { Z = -end } : p;
        }
    }

    private static int Casts(List<SceneObject> traffic, int step)
    {
        var hits = 0;
        for (var i = 0; i < CastsPerStep; i++)
        {
            // Goes round the traffic 16 cars at a time: step 0 uses cars 0 to 15, step 12 uses 192
            // to 199 and then 0 to 7.
            var car = traffic[((step * CastsPerStep) + i) % traffic.Count];
            // Starts above the car's centre and looks 15 ahead; the car itself is ignored, or its
            // own collider could be what is hit.
            if (PhysicsQueries.BoxCast(car.Transform.Position + new Vector3(0, 1.2f, 0), Vector3.One, car.Transform.Forward, out _, Quaternion.Identity, 15f, ignore: car))
            {
                hits++;
            }
        }

        return hits;
    }

    /// <summary>
    /// Puts the collider on a child object, so one body can carry several boxes, each with its own
    /// offset.
    /// </summary>
    private static void Part(SceneObject parent, Vector3 local, Vector3 size)
    {
        var part = new SceneObject("Part", parent);
        part.Transform.LocalPosition = local;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }

    private static void Wheel(SceneObject parent, Vector3 local)
    {
        var wheel = new SceneObject("Wheel", parent);
        wheel.Transform.LocalPosition = local;
        wheel.AddComponent<WheelCollider>();
    }
}
