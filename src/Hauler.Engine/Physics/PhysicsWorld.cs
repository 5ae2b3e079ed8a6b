/*
 * Keeps a Jitter2 world in agreement with the scene's transforms and answers ray and box casts
 * against it. Components report changes as they happen; most of that work is queued or marked
 * dirty, and Reconcile carries it out before a step or cast reads the world. Bodies with a rigid
 * body component and bodies made for one static collider live in separate lists and follow
 * different paths. Pose version numbers tell a move made by the game from a pose the step wrote
 * itself. The lists and query filters are reused without locks, so calls must not overlap.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>
/// The physics world of a runtime, on Jitter2: deterministic, single-threaded, two substeps per 0.02 s step,
/// gravity 9.81 down. Each fixed step it syncs moved transforms into bodies, steps, writes dynamic poses back,
/// then raises trigger and collision hooks. Reach it with <c>Runtime.GetSystem&lt;PhysicsWorld&gt;()</c> or
/// through the <see cref="PhysicsQueries"/> facade.
/// </summary>
public sealed class PhysicsWorld : EngineSystem, IDisposable
{
    /// <summary>A transform move longer than this in one step places the body at once instead of sweeping it.</summary>
    public const float LongestSweptMove = 5f;

    /// <summary>
    /// Puts ancestors before descendants, so write-back sets a parent's pose before its child's.
    /// The id breaks ties, because List.Sort is unstable and the order must not vary between runs.
    /// </summary>
    private static readonly Comparison<PhysicsBody> ByDepth = static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);

    private readonly World world;
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<PhysicsBody> statics = [];
    /// <summary>
    /// A set, so a static object moved several times between steps is placed once.
    /// </summary>
    private readonly HashSet<PhysicsBody> movedStatics = [];
    /// <summary>
    /// Colliders waiting for Reconcile. Each one's own pending flag mirrors its membership here,
    /// which prevents double entries without a search.
    /// </summary>
    private readonly List<Collider> pending = [];
    /// <summary>
    /// Scratch list for RigidBodyEnabled, emptied after use so that it keeps no collider alive.
    /// </summary>
    private readonly List<Collider> subtreeColliders = [];
    private readonly List<IStepParticipant> participants = [];
    private readonly ContactTracker contacts = new();
    private readonly TriggerTracker triggers = new();
    private readonly HookDispatcher hooks = new();
    private readonly QueryFilter queryFilter = new();
    private readonly QueryFilter wheelFilter = new();
    private int nextBodyId;
    /// <summary>
    /// Raised before use, so the first id is 1. Pair records compare these ids to notice that a
    /// collider has left and come back since the pair was made.
    /// </summary>
    private uint nextAttachId;
    /// <summary>
    /// Set when a body is added. Removing one leaves the rest in order, so it needs no new sort.
    /// </summary>
    private bool bodiesUnsorted;

    /// <summary>Creates an empty world.</summary>
    public PhysicsWorld()
    {
        // Comes before this world is built; later worlds in the process return from it at once.
        PhysicsWarmUp.Run();
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        // One filter serves both phases and holds the same contact tracker that Step opens and
        // closes around the solver.
        var filter = new CollisionFilter(contacts);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        world.PreSubStep += OnPreSubStep;
    }

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Number of simulated (dynamic and kinematic) bodies.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Bodies in the Jitter2 world, those kept for disabled rigid bodies included.</summary>
    internal int JitterBodyCount => world.RigidBodies.Count;

    /// <summary>Number of static collider bodies.</summary>
    public int StaticBodyCount => statics.Count;

    /// <summary>Number of trigger colliders in the world.</summary>
    public int TriggerCount => triggers.TriggerCount;

    /// <summary>Number of touching collider pairs after the last step.</summary>
    public int ContactCount => contacts.Count;

    internal World Jitter => world;

    /// <inheritdoc />
    public void Dispose()
    {
        if (!world.IsDisposed)
        {
            world.Dispose();
        }
    }

    /// <summary>Runs one physics step of the given length (the frame loop calls this once per fixed step).</summary>
    public void Step(float stepSeconds)
    {
        // Written as a negated test so that NaN is refused along with zero and negative lengths;
        // the sweep later divides by this value.
        if (world.IsDisposed || !(stepSeconds > 0f))
        {
            return;
        }

        // Must come first: the syncs below need the final shapes, centres of mass and parent-first
        // order.
        Reconcile();
        SyncStatics();
        SyncBodies(stepSeconds);
        for (var i = 0; i < participants.Count; i++)
        {
            participants[i].BeforeStep(stepSeconds);
        }

        contacts.BeginStep();
        world.Step(stepSeconds, multiThread: false);
        // Runs before AfterStep so participants see the new transforms, and velocities without the
        // part borrowed for sweeping.
        WriteBack();
        for (var i = 0; i < participants.Count; i++)
        {
            participants[i].AfterStep(stepSeconds);
        }

        contacts.EndStep();
        // Hooks are raised last, when the poses are final and the loops over bodies and
        // participants are done, so a hook that enables or disables a component cannot alter a
        // list being walked above.
        triggers.Detect(world.DynamicTree);
        triggers.Dispatch(hooks);
        contacts.Dispatch(hooks);
    }

    /// <summary>A ray from an origin along a direction; the nearest collider hit within the length.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, SceneObject? ignore = null, bool hitTriggers = false)
    {
        queryFilter.Set(layerMask, hitTriggers, ignore, null);
        return Ray(queryFilter, origin, direction, maxDistance, out hit);
    }

    /// <summary>A ray from start to end; the collider nearest to start that it crosses.</summary>
    public bool LineCast(Vector3 start, Vector3 end, out PhysicsHit hit, int layerMask = Layers.DefaultQueryMask,
        SceneObject? ignore = null, bool hitTriggers = false)
    {
        var delta = end - start;
        var length = delta.Length();
        // Ends closer than a micrometre, or NaN, give no direction to cast along and count as a
        // miss.
        if (!(length > 1e-6f))
        {
            hit = default;
            return false;
        }

        // The direction is divided to unit length, so the length doubles as the limit and the
        // hit's distance is in metres from start.
        return RayCast(start, delta / length, out hit, length, layerMask, ignore, hitTriggers);
    }

    /// <summary>
    /// Sweeps a box (centre, half size, rotation) along a direction; the first collider it touches within the
    /// length. A box that already overlaps a collider at its start reports that collider at distance 0.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out PhysicsHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultQueryMask, SceneObject? ignore = null, bool hitTriggers = false)
    {
        hit = default;
        // A zero or NaN half size on one axis is enough to make the cast a miss.
        if (!TryNormalize(direction, out var unit) || !(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f))
        {
            return false;
        }

        // Lets the cast see colliders enabled since the last step, which until now are only
        // queued.
        Reconcile();
        queryFilter.Set(layerMask, hitTriggers, ignore, null);
        var half = halfExtents.ToJ();
        var rotation = Quaternion.Normalize(orientation).ToJ();
        var position = center.ToJ();
        var sweep = unit.ToJ();
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.SweepCastBox(in half, in rotation, in position, in sweep, limit, queryFilter.SweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda) || proxy is not IColliderShape shape)
        {
            return false;
        }

        // A lambda of 0 means the box overlapped at its start, where no surface faces the cast, so
        // the normal is zero and the box centre stands for the point. Otherwise the sign is
        // flipped to make the normal face the cast.
        var surfaceNormal = lambda > 0f ? -normal.ToV() : Vector3.Zero;
        hit = new PhysicsHit(shape.Owner, lambda > 0f ? pointB.ToV() : center, surfaceNormal, lambda);
        return true;
    }

    /// <summary>
    /// Brings bodies and colliders up to date with the components that joined or left since the last step.
    /// Queries and steps do this themselves.
    /// </summary>
    public void Reconcile()
    {
        if (world.IsDisposed)
        {
            return;
        }

        if (pending.Count > 0)
        {
            for (var i = 0; i < pending.Count; i++)
            {
                var collider = pending[i];
                // Cleared before the checks, so a collider that is dropped here can queue again
                // when it is next enabled.
                collider.pending = false;
                // The collider may have been disabled or destroyed while it waited, since
                // disabling does not take it out of the queue.
                if (collider.home is null && collider.IsActiveAndEnabled && !collider.IsDestroyed)
                {
                    Attach(collider);
                }
            }

            pending.Clear();
        }

        // Comes after all attaching, so a body that gained five colliders is rebuilt once and not
        // five times.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].ShapesDirty)
            {
                Rebuild(bodies[i]);
            }
        }

        if (bodiesUnsorted)
        {
            // Every depth is read afresh before sorting, so all bodies are compared by the
            // hierarchy as it stands now.
            for (var i = 0; i < bodies.Count; i++)
            {
                bodies[i].Depth = DepthOf(bodies[i].Anchor);
            }

            bodies.Sort(ByDepth);
            bodiesUnsorted = false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnFixedStep(float stepSeconds) => Step(stepSeconds);

    /// <summary>Publishes where each simulated body is drawn this frame, between its last two steps.</summary>
    protected internal override void OnRender()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var component = bodies[i].Component;
            if (component is null)
            {
                continue;
            }

            if (component.ShowsInterpolatedPose)
            {
                component.Transform.PublishDrawnPose(component.InterpolatedPosition, component.InterpolatedRotation);
            }
            else
            {
                component.Transform.ClearDrawnPose();
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnSceneUnloading()
    {
        contacts.Clear();
        triggers.Clear();
    }

    internal void Register(IStepParticipant participant)
    {
        // A second registration is ignored; otherwise the participant would be called twice in
        // each step and substep.
        if (!participants.Contains(participant))
        {
            participants.Add(participant);
        }
    }

    internal void Unregister(IStepParticipant participant) => participants.Remove(participant);

    /// <summary>A ray for wheels: every non-trigger collider except those of the wheel's own body.</summary>
    internal bool WheelRay(PhysicsBody own, Vector3 origin, Vector3 direction, float length, out PhysicsHit hit)
    {
        wheelFilter.Set(Layers.All, hitTriggers: false, null, own);
        return Ray(wheelFilter, origin, direction, length, out hit);
    }

    /// <summary>
    /// Only queues the collider. Waiting for Reconcile lets a rigid body enabled a moment later
    /// become its owner, without first making a static body that would be thrown away.
    /// </summary>
    internal void ColliderEnabled(Collider collider)
    {
        if (!collider.pending)
        {
            collider.pending = true;
            pending.Add(collider);
        }
    }

    /// <summary>
    /// Takes effect at once, so later casts no longer find the collider. One that is still queued
    /// is left there for Reconcile to drop.
    /// </summary>
    internal void ColliderDisabled(Collider collider) => Detach(collider);

    internal void ColliderChanged(Collider collider)
    {
        var home = collider.home;
        // Not attached yet: its shape will be built from the current values when it is.
        if (home is null)
        {
            return;
        }

        if (home.IsStatic)
        {
            // A static body holds exactly one collider, so it is replaced whole. Keeping the
            // attach id keeps existing pair records valid across the swap.
            Detach(collider);
            Attach(collider, keepAttachId: true);
        }
        else
        {
            home.ShapesDirty = true;
            Reconcile();
        }
    }

    internal void RigidBodyEnabled(RigidBody component)
    {
        var physicsBody = TakeParked(component) ?? NewBody(component);
        // Must be set before the search below, because FindOwner passes over rigid bodies without
        // a body.
        component.body = physicsBody;
        component.ApplySettings();
        // A first placement, before any collider has been counted. Rebuild places the body again
        // once the centre of mass is known.
        physicsBody.PlaceAtAnchor();
        var t = component.Transform;
        component.SetPose(t.Position, t.Rotation, resetInterpolation: true);
        bodies.Add(physicsBody);
        bodiesUnsorted = true;

        // Colliders already in the world below this body (static until now, or in a body above) move into it.
        subtreeColliders.Clear();
        component.SceneObject.GetComponentsInChildren(subtreeColliders);
        foreach (var collider in subtreeColliders)
        {
            // The owner test leaves alone colliders that belong to another enabled rigid body
            // nearer to them in the hierarchy.
            if (collider.IsActiveAndEnabled && collider.home is not null && FindOwner(collider) == component)
            {
                // Detaching clears the home, without which Reconcile would skip the queued
                // collider.
                Detach(collider);
                ColliderEnabled(collider);
            }
        }

        subtreeColliders.Clear();
    }

    internal void RigidBodyDisabled(RigidBody component)
    {
        var physicsBody = component.body;
        if (physicsBody is null)
        {
            return;
        }

        var body = physicsBody.Body;
        foreach (var collider in physicsBody.Colliders)
        {
            // Done by hand and not through Detach, which would remove the collider from the very
            // list being walked.
            collider.home = null;
            if (!world.IsDisposed)
            {
                foreach (var shape in collider.shapes)
                {
                    body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                }
            }

            collider.shapes.Clear();
            triggers.Remove(collider);
            // Queued again because the object may still be active: Reconcile then gives it to the
            // next rigid body above, or to a static body of its own.
            ColliderEnabled(collider);
        }

        physicsBody.Colliders.Clear();
        bodies.Remove(physicsBody);
        component.Transform.ClearDrawnPose();
        // Must be cleared before the next Reconcile, or FindOwner could hand the queued colliders
        // straight back to this body.
        component.body = null;
        if (world.IsDisposed)
        {
            return;
        }

        // A body with joints is not parked, as its constraints would stay in the world; removing
        // the body takes them along.
        if (body.Constraints.Count > 0)
        {
            world.Remove(body);
            return;
        }

        // Kept out of the simulation for the component's next enabling (a pooled copy coming back):
        // a body without shapes touches nothing, and reusing it makes no new one.
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        component.parked = physicsBody;
    }

    internal void RigidBodyDestroyed(RigidBody component)
    {
        var parked = component.parked;
        component.parked = null;
        // The world comparison passes over a parked body that no longer belongs to this world.
        if (parked is not null && !world.IsDisposed && parked.Body.World == world)
        {
            world.Remove(parked.Body);
        }
    }

    private PhysicsBody? TakeParked(RigidBody component)
    {
        var parked = component.parked;
        // Cleared whether or not the body can be used, so a body is never both parked and in use.
        component.parked = null;
        if (parked is null || world.IsDisposed || parked.Body.World != world)
        {
            return null;
        }

        // Resets only the engine's bookkeeping. The shapes and velocities were already cleared
        // when the body was parked, and the caller applies the component's settings next.
        parked.Revive();
        parked.Body.SetActivationState(true);
        return parked;
    }

    private PhysicsBody NewBody(RigidBody component)
    {
        var body = world.CreateRigidBody();
        var physicsBody = new PhysicsBody(body, component, component.SceneObject, ++nextBodyId);
        // Leads from a Jitter2 body back to its bookkeeping.
        body.Tag = physicsBody;
        return physicsBody;
    }

    internal bool Inside(Collider trigger, Collider other) => triggers.Inside(trigger, other);

    internal bool Touching(Collider a, Collider b) => contacts.Touching(a, b);

    /// <summary>
    /// Shared by public casts and wheel rays. The direction is made unit length, so lambda is in
    /// metres: direction (0, -2, 0) with a limit of 10 becomes (0, -1, 0), and a lambda of 3 is a
    /// hit 3 m below the origin. A shape without an owning collider counts as a miss.
    /// </summary>
    private bool Ray(QueryFilter filter, Vector3 origin, Vector3 direction, float maxDistance, out PhysicsHit hit)
    {
        hit = default;
        if (!TryNormalize(direction, out var unit) || !(maxDistance > 0f))
        {
            return false;
        }

        Reconcile();
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), limit, filter.RayPre, null, out var proxy, out var normal, out var lambda)
            || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new PhysicsHit(shape.Owner, origin + (unit * lambda), normal.ToV(), lambda);
        return true;
    }

    private void Attach(Collider collider, bool keepAttachId = false)
    {
        if (!keepAttachId)
        {
            // A fresh id makes pair records from an earlier attachment of this collider invalid.
            collider.attachId = ++nextAttachId;
        }

        var owner = FindOwner(collider);
        if (owner is not null && collider is MeshCollider)
        {
            Log.Write($"Mesh collider on '{collider.SceneObject.Name}' is under the rigid body of '{owner.SceneObject.Name}'; mesh colliders are static and it stays out of that body.");
            // With no owner, the mesh falls through to a static body anchored at its own object.
            owner = null;
        }

        if (owner?.body is { } home)
        {
            collider.home = home;
            home.Colliders.Add(collider);
            // Shapes wait for Rebuild, because adding one collider can shift the centre of mass
            // and with it the offset of every other shape.
            home.ShapesDirty = true;
            return;
        }

        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var physicsBody = new PhysicsBody(body, null, collider.SceneObject, ++nextBodyId);
        body.Tag = physicsBody;
        physicsBody.Colliders.Add(collider);
        collider.home = physicsBody;
        statics.Add(physicsBody);
        ListenForMoves(physicsBody);
        // Built at once, because the dirty check in Reconcile looks only at simulated bodies.
        Rebuild(physicsBody);
    }

    /// <summary>In a method of its own, so that attaching a collider to a rigid body makes no closure.</summary>
    private void ListenForMoves(PhysicsBody physicsBody)
    {
        // Stored so that Detach can unsubscribe this same delegate; a new lambda would not match
        // it.
        physicsBody.MovedListener = () => movedStatics.Add(physicsBody);
        physicsBody.Anchor.Transform.PoseChanged += physicsBody.MovedListener;
    }

    private void Detach(Collider collider)
    {
        var home = collider.home;
        triggers.Remove(collider);
        if (home is null)
        {
            return;
        }

        collider.home = null;
        home.Colliders.Remove(collider);
        if (home.IsStatic)
        {
            statics.Remove(home);
            movedStatics.Remove(home);
            home.Anchor.Transform.PoseChanged -= home.MovedListener;
            // No shape is removed singly here, since taking the body out of the world takes its
            // shapes too.
            collider.shapes.Clear();
            if (!world.IsDisposed)
            {
                world.Remove(home.Body);
            }

            return;
        }

        if (!world.IsDisposed)
        {
            foreach (var shape in collider.shapes)
            {
                home.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        collider.shapes.Clear();
        // The remaining colliders need a new centre of mass, which the next Reconcile works out.
        home.ShapesDirty = true;
    }

    /// <summary>
    /// Works in a fixed order: old shapes off, centre of mass from all colliders, then new shapes
    /// placed around that centre. Adding shapes in the first pass would use a centre that is not
    /// yet known.
    /// </summary>
    private void Rebuild(PhysicsBody physicsBody)
    {
        physicsBody.ShapesDirty = false;
        var body = physicsBody.Body;
        var colliders = physicsBody.Colliders;
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.shapes)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            collider.shapes.Clear();
        }

        var anchor = physicsBody.Anchor.Transform;
        var inverse = Quaternion.Inverse(anchor.Rotation);
        var anchorPosition = anchor.Position;
        var component = physicsBody.Component;
        var weighted = Vector3.Zero;
        var volume = 0f;
        foreach (var collider in colliders)
        {
            // Triggers and meshes get shapes below but have no say in the balance.
            if (collider.IsTrigger || collider is MeshCollider)
            {
                continue;
            }

            var (center, _) = Placement(collider, anchorPosition, inverse);
            // The floor keeps a collider of zero volume in the average and the divisor above zero.
            var v = MathF.Max(collider.Volume(collider.SceneObject.Transform.LossyScale), 1e-6f);
            weighted += center * v;
            volume += v;
        }

        // An explicit centre wins; otherwise it is the volume-weighted mean. Volumes 1 at x = 0
        // and 3 at x = 4 give 12 / 4 = 3.
        physicsBody.CenterOfMass = component is null ? Vector3.Zero : component.ExplicitCenterOfMass ?? (volume > 0f ? weighted / volume : Vector3.Zero);
        foreach (var collider in colliders)
        {
            if (collider is MeshCollider mesh)
            {
                AddMesh(physicsBody, mesh);
            }
            else
            {
                var (center, rotation) = Placement(collider, anchorPosition, inverse);
                var orientation = JMatrix.CreateFromQuaternion(Quaternion.Normalize(rotation * collider.ShapeRotation).ToJ());
                // Jitter2 places shapes relative to the body's position, which is the centre of
                // mass. In the example above, the two shapes sit at x = -3 and x = 1.
                var shape = collider.PlacedShape(collider.SceneObject.Transform.LossyScale, (center - physicsBody.CenterOfMass).ToJ(), orientation);
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                collider.shapes.Add(shape);
            }

            if (collider.IsTrigger)
            {
                triggers.Add(collider);
            }
        }

        if (component is not null)
        {
            // Shapes were added and removed without touching the mass, so it is set once here for
            // the finished set.
            body.SetMassInertia(component.Mass);
        }

        // The centre of mass may have shifted, so the body must move with it or the object would
        // jump at write-back. This also takes up the current pose version, so a move not yet
        // synced is placed and not swept.
        physicsBody.PlaceAtAnchor();
    }

    private static void AddMesh(PhysicsBody physicsBody, MeshCollider mesh)
    {
        var scale = mesh.SceneObject.Transform.LossyScale;
        // The mesh's object is itself the anchor and its centre of mass is zero, so only scale and
        // offset need to go into the vertices.
        var triangles = mesh.CreateMesh(scale, mesh.Center * scale);
        if (triangles is null)
        {
            return;
        }

        var count = triangles.Indices.Length;
        for (var i = 0; i < count; i++)
        {
            var triangle = new MeshTriangle(mesh, triangles, i);
            physicsBody.Body.AddShape(triangle, MassInertiaUpdateMode.Preserve);
            mesh.shapes.Add(triangle);
        }
    }

    /// <summary>Where a collider's shape centre and rotation lie in its body's anchor frame.</summary>
    private static (Vector3 Center, Quaternion Rotation) Placement(Collider collider, Vector3 anchorPosition, Quaternion inverseAnchorRotation)
    {
        var t = collider.SceneObject.Transform;
        // Undoes the anchor's position and rotation but not its scale. With an unrotated anchor at
        // (10, 0, 0), a collider at (12, 0, 0) with centre (0, 1, 0) and scale (1, 2, 1) lies at
        // (2, 2, 0).
        var relative = Vector3.Transform(t.Position - anchorPosition, inverseAnchorRotation);
        var rotation = Quaternion.Normalize(inverseAnchorRotation * t.Rotation);
        return (relative + Vector3.Transform(collider.Center * t.LossyScale, rotation), rotation);
    }

    private void SyncStatics()
    {
        if (movedStatics.Count == 0)
        {
            return;
        }

        foreach (var body in movedStatics)
        {
            // A body rebuilt since the move is already in place and carries the current version.
            if (body.Anchor.Transform.PoseVersion != body.PoseVersion)
            {
                body.PlaceAtAnchor();
            }
        }

        movedStatics.Clear();
    }

    private void SyncBodies(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var physicsBody = bodies[i];
            var component = physicsBody.Component!;
            var body = physicsBody.Body;
            var t = physicsBody.Anchor.Transform;
            // A differing version means that the transform changed since the body last agreed with
            // it.
            if (t.PoseVersion != physicsBody.PoseVersion)
            {
                SweepToTransform(physicsBody, t, dt);
            }

            if (physicsBody.IsDynamic)
            {
                component.ApplyPendingForces();
            }

            // Read after the sweep and the pending forces, so it holds the speed with which the
            // body enters the solver.
            physicsBody.PreStepVelocity = body.Velocity.ToV();
            physicsBody.WasAwake = body.IsActive;
        }
    }

    /// <summary>
    /// Turns a transform set by the game into a velocity that reaches it in this step, added to the body's own
    /// motion and taken off again after the step, so contacts along the way stay correct.
    /// </summary>
    private static void SweepToTransform(PhysicsBody physicsBody, Transform t, float dt)
    {
        var body = physicsBody.Body;
        var targetRotation = t.Rotation;
        var target = physicsBody.CenterFor(t.Position, targetRotation);
        var offset = target - physicsBody.Position;
        physicsBody.PoseVersion = t.PoseVersion;
        // At a 0.02 s step, 5 m is already 250 m/s. Beyond that the body jumps and interpolation
        // restarts, so it is not drawn gliding across the gap.
        if (offset.Length() > LongestSweptMove)
        {
            physicsBody.PlaceAtAnchor();
            physicsBody.Component!.SetPose(t.Position, targetRotation, resetInterpolation: true);
            return;
        }

        var turn = targetRotation * Quaternion.Inverse(physicsBody.Orientation);
        // A quaternion and its negative are the same rotation; a W of at least 0 picks the shorter
        // way round, at most half a turn.
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sinHalf = axis.Length();
        // The vector part's length is the sine of half the angle. For a quarter turn both it and W
        // are 0.7071, so the angle is 2 × 0.7854 = 1.5708, or about 78.5 rad/s at 0.02 s. Below
        // the threshold there is no usable axis.
        var angular = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, turn.W) / dt) : Vector3.Zero;
        var allowed = body.AllowedMotion;
        if ((allowed & MotionAxes.Angular) != MotionAxes.Angular)
        {
            // A body that may not turn still takes the rotation the game gives it.
            body.Orientation = targetRotation.ToJ();
            angular = Vector3.Zero;
        }

        // With even one linear axis locked, velocity could not carry the body all the way, so it
        // is placed at the target directly.
        if ((allowed & MotionAxes.Linear) != MotionAxes.Linear)
        {
            body.Position = target.ToJ();
            offset = Vector3.Zero;
        }

        var linear = offset / dt;
        // Remembered so that WriteBack can subtract exactly what is added here: a 0.1 m move in
        // 0.02 s lends the body 5 m/s.
        physicsBody.MoveVelocity = linear;
        physicsBody.MoveAngularVelocity = angular;
        physicsBody.Moved = true;
        body.Velocity += linear.ToJ();
        body.AngularVelocity += angular.ToJ();
        // A sleeping body would not be moved by its new velocity.
        body.SetActivationState(true);
    }

    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var physicsBody = bodies[i];
            var body = physicsBody.Body;
            var t = physicsBody.Anchor.Transform;
            if (physicsBody.Moved)
            {
                physicsBody.Moved = false;
                // Takes off only the borrowed part, so the body's own motion and whatever
                // collisions changed remain.
                body.Velocity -= physicsBody.MoveVelocity.ToJ();
                body.AngularVelocity -= physicsBody.MoveAngularVelocity.ToJ();
            }

            // The transform leads for these bodies, so nothing is written to it. Their pose
            // version is left alone too, and a change made by this loop, such as through a moving
            // parent, is swept in the next step.
            if (!physicsBody.IsDynamic)
            {
                physicsBody.Component!.SetPose(t.Position, t.Rotation, resetInterpolation: false);
                continue;
            }

            // A sleeping body is written as well if its transform has changed, for instance
            // because its parent was written earlier in this loop; that puts the object back where
            // its body stands.
            if (body.IsActive || t.PoseVersion != physicsBody.PoseVersion)
            {
                var (position, rotation) = physicsBody.AnchorPose();
                t.SetPositionAndRotation(position, rotation);
                physicsBody.Component!.SetPose(position, rotation, resetInterpolation: false);
            }
        }

        // Needs a pass of its own: writing one transform can change the version of another, and a
        // version read too early would make the step's own writes look like moves by the game.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].IsDynamic)
            {
                bodies[i].PoseVersion = bodies[i].Anchor.Transform.PoseVersion;
            }
        }
    }

    private void OnPreSubStep(TimeStep timeStep)
    {
        // With two substeps, a 0.02 s step gives 0.01 s here.
        var h = timeStep.SubstepDt;
        for (var i = 0; i < participants.Count; i++)
        {
            participants[i].SubStep(h);
        }
    }

    /// <summary>
    /// Searches from the collider's own object upward, so the nearest rigid body wins. Disabled
    /// ones and those without a body are passed over, and null means the collider is static.
    /// </summary>
    private static RigidBody? FindOwner(Collider collider)
    {
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { IsActiveAndEnabled: true, body: not null } rigidBody)
                {
                    return rigidBody;
                }
            }
        }

        return null;
    }

    private static int DepthOf(SceneObject sceneObject)
    {
        var depth = 0;
        for (var o = sceneObject.Parent; o is not null; o = o.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        // Refuses near-zero, infinite and NaN lengths, since a NaN fails the first comparison;
        // callers then treat the cast as a miss.
        unit = length > 1e-9f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }
}
