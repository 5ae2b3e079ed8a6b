/*
 * Pins down the order in which the engine calls component hooks, and when creation, activation,
 * destruction and scene loads take effect. Each test makes a headless host, attaches HookRecorder
 * components through Add, advances frames with Step and compares the shared journal with the
 * expected entries. Many tests clear the journal after the set-up, so that only the part under
 * test is compared.
 */
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Lifecycle;

/// <summary>
/// Tests in one xUnit collection do not run at the same time, which they must not here:
/// SceneObject.Find and Log.SetSink work on static state.
/// </summary>
[Collection("ProcessState")]
public sealed class LifecycleOrderTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The journal and label are set inside the callback because OnCreated can run before
    /// AddComponent returns. Set afterwards, the first entries would go to the recorder's own list
    /// without a name.
    /// </summary>
    private HookRecorder Add(SceneObject sceneObject, string label, Action<HookRecorder>? setUp = null) =>
        sceneObject.AddComponent<HookRecorder>(r =>
        {
            r.Journal = journal;
            r.Label = label;
            setUp?.Invoke(r);
        });

    [Fact]
    public void A_frame_runs_physics_steps_first_frame_every_frame_and_after_frame_in_order()
    {
        // 0.05 s frames hold two whole physics steps at the start.
        var host = HeadlessHost.Create(frameSeconds: 0.04f);
        Add(new SceneObject("a"), "a", r => r.RecordPhysicsSteps = true);
        // Outside a scene build, a component on an active object is created and enabled at once,
        // before any frame.
        Assert.Equal(["a:created", "a:enabled"], journal);
        journal.Clear();

        host.Step();
        Assert.Equal(["a:first", "a:frame", "a:after"], journal);
        journal.Clear();

        // The first frame ran no physics step. The second runs two, both before OnFrame, and
        // OnFirstFrame does not come again.
        host.Step();
        Assert.Equal(["a:step", "a:step", "a:frame", "a:after"], journal);
    }

    [Fact]
    public void Scene_builds_hold_hooks_back_until_the_whole_tree_is_there_then_run_in_hierarchy_order()
    {
        var host = HeadlessHost.Create();
        host.Register("s", () =>
        {
            var parent = new SceneObject("parent");
            Add(parent, "parent");
            // The parent is active and has its component, yet no hook may have run while the build
            // is still going on.
            Assert.Empty(journal);
            var child = new SceneObject("child", parent);
            Add(child, "child");
            var sleeping = new SceneObject("sleeping");
            // Deactivated before the component is added, so this recorder leaves nothing in the
            // journal.
            sleeping.SetActive(false);
            Add(sleeping, "sleeping");
        });

        host.Load("s");

        Assert.Equal(["parent:created", "parent:enabled", "child:created", "child:enabled"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_only_on_first_activation_and_toggles_afterwards()
    {
        var host = HeadlessHost.Create();
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        Add(holder, "c");
        host.Step(3);
        Assert.Empty(journal);

        holder.SetActive(true);
        host.Step();
        // The second activation brings only disabled and enabled; created and first come once in a
        // component's life.
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal(["c:created", "c:enabled", "c:first", "c:frame", "c:after", "c:disabled", "c:enabled"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_disabled_components_get_no_frames()
    {
        var host = HeadlessHost.Create();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        var recorder = Add(child, "c");
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and does not change with the parent; only
        // ActiveInHierarchy does.
        Assert.True(child.ActiveSelf);
        host.Step();
        parent.SetActive(true);
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();

        // The first two entries come from switching the parent off and on, the next two from the
        // recorder's Enabled flag. The two steps taken while it was off add nothing, and "first"
        // is missing because it ran before the journal was cleared.
        Assert.Equal(["c:disabled", "c:enabled", "c:disabled", "c:enabled", "c:frame", "c:after"], journal);
    }

    [Fact]
    public void Objects_created_and_destroyed_inside_hooks_follow_the_same_rules()
    {
        var host = HeadlessHost.Create();
        HookRecorder? spawned = null;
        // The captured variable makes the two frames differ: the first call finds null and spawns
        // an object, the second finds it set and destroys the maker.
        Add(new SceneObject("maker"), "maker", r => r.OnFrameDo = self =>
        {
            if (spawned is null)
            {
                spawned = Add(new SceneObject("spawned"), "spawned");
            }
            else
            {
                self.SceneObject.Destroy();
            }
        });

        host.Step();
        // The spawned object is created and enabled inside the maker's OnFrame, but gets no frame
        // or after hook until the next step.
        Assert.Equal(["maker:created", "maker:enabled", "maker:first", "maker:frame", "spawned:created", "spawned:enabled", "maker:after"], journal);
        journal.Clear();

        // The spawned object gets its first frame before its first every-frame hook; the maker destroys
        // itself but still finishes the frame, then goes at its end.
        host.Step();
        Assert.Equal(["spawned:first", "maker:frame", "spawned:frame", "maker:after", "spawned:after", "maker:disabled", "maker:destroyed"], journal);
        journal.Clear();

        host.Step();
        Assert.Equal(["spawned:frame", "spawned:after"], journal);
        Assert.Null(SceneObject.Find("maker"));
    }

    [Fact]
    public void Destroying_a_single_component_leaves_the_object_and_its_other_components()
    {
        var host = HeadlessHost.Create();
        var holder = new SceneObject("holder");
        var doomed = Add(holder, "doomed");
        Add(holder, "kept");
        host.Step();
        journal.Clear();

        // Destroy only marks the component: it still gets the frame and after hooks of the coming
        // step and is removed at the end of it.
        doomed.Destroy();
        host.Step();

        Assert.Equal(["doomed:frame", "kept:frame", "doomed:after", "kept:after", "doomed:disabled", "doomed:destroyed"], journal);
        Assert.True(doomed.IsDestroyed);
        // The lookup now has to find the recorder labelled "kept".
        Assert.NotSame(doomed, holder.GetComponent<HookRecorder>());
        Assert.Single(holder.Components);
    }

    [Fact]
    public void Scene_load_happens_at_the_end_of_the_frame_and_keeps_only_objects_marked_to_survive()
    {
        var host = HeadlessHost.Create();
        var loaded = new List<string>();
        host.Runtime.Scenes.Loaded += loaded.Add;
        host.Register("first", () => Add(new SceneObject("old"), "old"));
        host.Register("second", () => Add(new SceneObject("new"), "new"));
        host.Load("first");
        // Made after "first" has loaded, so only the mark on the next line carries it over the
        // load of "second".
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossSceneLoads();
        Add(keeper, "keeper");
        host.Step();
        journal.Clear();

        // Asks for the load in the middle of a frame, while other hooks of that frame are still to
        // run.
        Add(new SceneObject("trigger"), "trigger", r => r.OnFrameDo = _ => host.Runtime.Scenes.Load("second"));
        host.Step();

        Assert.Equal("second", host.Runtime.Scenes.Current);
        Assert.Equal(["first", "second"], loaded);
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.NotNull(SceneObject.Find("new"));
        Assert.Null(SceneObject.Find("old"));
        // Positions in the journal prove the order: the frame's last hooks, then the destruction
        // of the old scene, then the creation of the new one.
        var frameEnd = journal.IndexOf("keeper:after");
        Assert.True(frameEnd < journal.IndexOf("old:destroyed"), "the old scene goes only after the frame's hooks ran");
        Assert.True(journal.IndexOf("old:destroyed") < journal.IndexOf("new:created"));
        Assert.DoesNotContain("keeper:destroyed", journal);
    }

    [Fact]
    public void Template_copies_are_whole_before_their_hooks_run()
    {
        var host = HeadlessHost.Create();
        var seenChildAtCreation = false;
        var template = new Template("crate", () =>
        {
            var root = new SceneObject("root");
            // The root's recorder is added before the lid exists, so OnCreated can find the lid
            // only if hooks wait until the whole copy is built.
            Add(root, "root", r => r.OnCreatedDo = self => seenChildAtCreation = self.Transform.Find("lid") is not null);
            Add(new SceneObject("lid", root), "lid");
            return root;
        });

        var copy = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        host.Step();

        Assert.True(seenChildAtCreation);
        // The copy takes the name of the template, not the "root" its builder gave it.
        Assert.Equal("crate", copy.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        // Only the first four entries count here; the step adds frame hooks after them.
        Assert.Equal(["root:created", "root:enabled", "lid:created", "lid:enabled"], journal.GetRange(0, 4));
    }

    [Fact]
    public void Find_sees_active_objects_only_and_components_can_be_found_with_or_without_inactive_ones()
    {
        // Called only for its effect: the objects made below need no reference to the host.
        HeadlessHost.Create();
        var visible = new SceneObject("visible");
        Add(visible, "v");
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        Add(hidden, "h");

        Assert.Same(visible, SceneObject.Find("visible"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Single(SceneObject.FindComponents<HookRecorder>());
        Assert.Equal(2, SceneObject.FindComponents<HookRecorder>(includeInactive: true).Count);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        var host = HeadlessHost.Create();
        // Must be off here, or the exception would leave host.Step and end the test.
        host.Runtime.Lifecycle.RethrowHookExceptions = false;
        var logged = new List<string>();
        Log.SetSink((_, line) => logged.Add(line));
        try
        {
            Add(new SceneObject("faulty"), "faulty", r => r.OnFrameDo = _ => throw new InvalidOperationException("boom"));
            Add(new SceneObject("fine"), "fine");
            host.Step();
        }
        finally
        {
            // The sink is static, so without this reset later tests would go on logging into this
            // list.
            Log.SetSink(null);
        }

        Assert.Contains("fine:frame", journal);
        // One line has to hold both the exception text and the object's name, so that a log reader
        // can tell which object failed.
        Assert.Contains(logged, line => line.Contains("boom", StringComparison.Ordinal) && line.Contains("faulty", StringComparison.Ordinal));
    }
}
