/*
 * Compares the truck objects built from the templates with the tuning rows they come from. Each
 * theory runs over the indices of TruckDriveTests.Trucks and creates its own rig, which has
 * already settled when the checks begin. The tests cover the object tree and its figures, the
 * sharing of meshes and materials between two copies, the vertex budget, and the agreement of
 * wheel models with the physics wheels. Only the wheel test drives the truck.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;

namespace Hauler.Content.Tests.Trucks;

public sealed class TruckTemplateTests
{
    public static TheoryData<int> Trucks() => TruckDriveTests.Trucks();

    /// <summary>
    /// Throws with the missing name, so a renamed child fails with a clear message. Optional parts
    /// are looked up with TruckPartNames.Find instead, because null is a valid answer for them.
    /// </summary>
    private static SceneObject Part(SceneObject truck, string name) =>
        TruckPartNames.Find(truck, name) ?? throw new InvalidOperationException($"{truck.Name} has no child named '{name}'");

    [Theory]
    [MemberData(nameof(Trucks))]
    public void Every_template_carries_its_figures_tags_variants_mounts_lamps_and_driver(int index)
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[index];
        var rig = TruckOnFlatGround.Create(tuning);
        var root = rig.Root;

        Assert.Equal(tuning.Template, root.Name);
        Assert.Equal("Player", root.Tag);
        Assert.Equal(tuning.MaxSpeed, rig.Truck.MaxSpeed);
        Assert.Equal(tuning.MaxEngineTorque, rig.Truck.MaxEngineTorque);
        Assert.Equal(tuning.SteeringAngle, rig.Truck.MaxSteerAngle);
        Assert.Equal(tuning.Mass, rig.Truck.Body!.Mass);
        Assert.Equal(tuning.TrailerMass, rig.Trailer.Body!.Mass);
        Assert.True(rig.Trailer.IsHitched);
        Assert.Same(Part(root, TruckPartNames.Trailer), rig.Trailer.SceneObject);

        foreach (var body in (ReadOnlySpan<string>)["Cab", "Chassis", "TrailerBody"])
        {
            Assert.Equal("TruckBody", Part(root, body).Tag);
            Assert.NotNull(Part(root, body).GetComponent<BoxCollider>());
        }

        // Without saved upgrades no bumper or top variant shows, and an undamaged truck does not smoke.
        foreach (var variants in (ReadOnlySpan<IReadOnlyList<string>>)[TruckPartNames.Bumpers, TruckPartNames.Tops])
        {
            Assert.Equal(3, variants.Count);
            // Counts the active variants among the three, so the expected figure is zero and not
            // merely one at most.
            Assert.Equal(0, variants.Count(name => Part(root, name).ActiveSelf));
        }

        foreach (var mount in (ReadOnlySpan<string>)[TruckPartNames.CabinCamera, TruckPartNames.BumperCamera, TruckPartNames.CargoSpawnPoint])
        {
            Assert.True(Part(root, mount).ActiveSelf);
        }

        Assert.False(Part(root, TruckPartNames.DamageSmoke).ActiveSelf);

        // The cabin camera sits inside the cab, the bumper camera ahead of the whole truck.
        var cab = Part(root, "Cab");
        // The camera position is moved into the cab's own space, so the comparison holds however
        // the truck stands or is turned.
        var eye = cab.Transform.InverseTransformPoint(Part(root, TruckPartNames.CabinCamera).Transform.Position);
        // Half the collider's size, the reach from the middle to each face. A box 2 m wide allows
        // X from -1 to 1. The collider's centre offset is not read, so the box is taken as centred
        // on the cab's origin.
        var cabSize = cab.GetComponent<BoxCollider>()!.Size * 0.5f;
        Assert.True(MathF.Abs(eye.X) < cabSize.X && MathF.Abs(eye.Y) < cabSize.Y && MathF.Abs(eye.Z) < cabSize.Z, $"the cabin camera is outside the cab at {eye}");
        var ahead = root.Transform.InverseTransformPoint(Part(root, TruckPartNames.BumperCamera).Transform.Position).Z;
        // The chassis position plus half its length is its front edge along the truck's Z. The
        // camera may sit up to 0.3 m behind that edge.
        Assert.True(ahead > root.Transform.InverseTransformPoint(Part(root, "Chassis").Transform.Position).Z + (Part(root, "Chassis").GetComponent<BoxCollider>()!.Size.Z * 0.5f) - 0.3f);

        var driver = Part(root, TruckPartNames.Driver);
        foreach (var joint in TruckPartNames.DriverJoints)
        {
            Assert.NotNull(TruckPartNames.Find(driver, joint)?.GetComponent<MeshRenderer>());
        }

        foreach (var lamps in (ReadOnlySpan<string>)[TruckPartNames.BrakeLights, TruckPartNames.ReverseLights, TruckPartNames.TrailerBrakeLights, TruckPartNames.TrailerReverseLights])
        {
            Assert.False(Part(root, lamps).ActiveSelf);
            Assert.True(Part(root, lamps).GetComponent<MeshRenderer>()!.Material!.Unlit);
        }

        // Presence must match the row in both directions: a truck without the flag must not have
        // the part either.
        Assert.Equal(tuning.SpareWheel, TruckPartNames.Find(root, TruckPartNames.SpareWheel) is not null);
        Assert.Equal(tuning.Trailer == TrailerKind.Flatbed, TruckPartNames.Find(root, TruckPartNames.TrailerLoad) is not null);
        // The truck is dropped from 0.05 m above its origin height, so after settling it must rest
        // within 0.1 m of the tabled figure.
        Assert.InRange(root.Transform.Position.Y, tuning.OriginHeight - 0.1f, tuning.OriginHeight + 0.1f);
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void The_cabin_parts_take_the_paint_and_each_copy_paints_its_own_materials_on_shared_meshes(int index)
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[index];
        var rig = TruckOnFlatGround.Create(tuning);
        // The second copy stands near Z = 0 while the rig starts at Z = -1500, so the two cannot
        // touch.
        var other = Runtime.Current.Resources.Load<Template>(tuning.Template).Instantiate(new Vector3(30f, 3f, 0f), Quaternion.Identity);

        Assert.Equal(TruckPartNames.Cabin.Count, TruckPartNames.CabinPaintSlots.Count);
        for (var i = 0; i < TruckPartNames.Cabin.Count; i++)
        {
            var mine = Part(rig.Root, TruckPartNames.Cabin[i]).GetComponent<MeshRenderer>()!;
            var theirs = Part(other, TruckPartNames.Cabin[i]).GetComponent<MeshRenderer>()!;
            var slot = TruckPartNames.CabinPaintSlots[i];
            // The paint slot differs from part to part, so Cabin and CabinPaintSlots are read in
            // step by index; the equal counts checked above make that possible.
            Assert.Equal(tuning.Paint, mine.Materials[slot].Color);
            Assert.Same(mine.Mesh, theirs.Mesh);
            // Separate material objects let one truck be repainted without changing the colour of
            // the other.
            Assert.NotSame(mine.Materials[slot], theirs.Materials[slot]);
        }
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void A_truck_and_its_trailer_draw_in_a_few_thousand_vertices_with_every_variant_counted(int index)
    {
        var rig = TruckOnFlatGround.Create(TruckTuningTable.LoadShipped().Trucks[index]);
        var renderers = new List<MeshRenderer>();
        rig.Root.GetComponentsInChildren(renderers);
        var tractor = 0;
        var trailer = 0;
        foreach (var renderer in renderers)
        {
            // The trailer hangs under the truck's root, so a renderer belongs to the trailer when
            // a Trailer is found on it or above it, and to the tractor otherwise.
            var onTrailer = renderer.SceneObject.GetComponentInParent<Trailer>() is not null;
            tractor += onTrailer ? 0 : renderer.Mesh!.VertexCount;
            trailer += onTrailer ? renderer.Mesh!.VertexCount : 0;
        }

        Assert.InRange(tractor, 1500, 5500);
        Assert.InRange(trailer, 800, 4000);
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void The_wheel_models_are_the_controllers_wheels_and_turn_and_steer_with_them(int index)
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[index];
        var rig = TruckOnFlatGround.Create(tuning);
        var wheels = new List<WheelCollider>();
        rig.Root.GetComponentsInChildren(wheels);
        // The search from the root also returns the trailer's wheels, which the truck's controller
        // does not own.
        var own = wheels.Where(w => w.SceneObject.GetComponentInParent<Trailer>() is null).ToList();
        // Two front wheels plus two for each rear axle: one axle gives 4, two give 6.
        Assert.Equal(2 + (2 * tuning.RearAxles), rig.Truck.Wheels.Count);
        // Both sides are sorted by name because the order of the two lists does not matter, only
        // that they hold the same wheels.
        Assert.Equal(own.OrderBy(w => w.SceneObject.Name), rig.Truck.Wheels.OrderBy(w => w.SceneObject.Name));
        foreach (var wheel in wheels)
        {
            Assert.NotNull(wheel.Model);
            Assert.NotNull(wheel.Model!.Transform.Find("Tyre")?.SceneObject.GetComponent<MeshRenderer>());
            Assert.NotNull(wheel.Model.Transform.Find("Rim")?.SceneObject.GetComponent<MeshRenderer>());
        }

        rig.Input = new DrivingInput(0.6f, 0.4f, 0f, 0f);
        // The condition never holds, so this simply drives for the full 1.5 s.
        rig.DriveUntil(() => false, 1.5f);
        foreach (var wheel in rig.Truck.Wheels)
        {
            var model = wheel.Model!.Transform;
            // The wheel rolls about its own X axis, so rolling leaves that axis where it is. Its
            // direction in the truck's space therefore shows the steering alone.
            var axle = rig.Truck.Transform.InverseTransformDirection(Vector3.Transform(Vector3.UnitX, model.Rotation));
            // Turning by an angle about +Y moves the X axis towards -Z, hence the minus sign. At
            // 10 degrees the axle is about (0.98, 0, -0.17), Atan2 gives -10 degrees, and the sign
            // makes it +10.
            var steer = MathF.Atan2(axle.Z, axle.X) * -MathX.Rad2Deg;
            Assert.True(MathF.Abs(steer - wheel.SteerAngle) < 0.5f, $"{wheel.SceneObject.Name} model steers {steer}, the wheel {wheel.SteerAngle}");
            // The model's centre should be about one radius from the contact point; 0.05 m is
            // allowed on top.
            Assert.True(Vector3.Distance(model.Position, wheel.ContactPoint) < wheel.Radius + 0.05f, $"{wheel.SceneObject.Name} model is away from its contact");
        }

        var front = rig.Truck.Wheels.First(w => w.SceneObject.Name == "WheelFR");
        Assert.True(front.SteerAngle > 5f, $"the front wheel steers only {front.SteerAngle} degrees");
        var spinBefore = front.SpinAngle;
        // Five more steps at speed must change the spin angle, which shows that the wheel rolls as
        // well as steers.
        rig.DriveUntil(() => false, 0.1f);
        Assert.NotEqual(spinBefore, front.SpinAngle);
    }
}
