/*
 * Makes the order of lifecycle hooks visible to tests: each hook adds one entry to a journal, and
 * some then run an action the test supplies. Recorders that are given the same list show their
 * order relative to each other.
 */
using Hauler.Engine.Core;

namespace Hauler.Engine.Tests.Lifecycle;

/// <summary>A component that writes every hook it receives into a shared journal as "name:hook".</summary>
internal sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    /// <summary>
    /// Off by default, so that physics steps appear only in tests that ask for them.
    /// </summary>
    public bool RecordPhysicsSteps { get; set; }

    public Action<HookRecorder>? OnFirstFrameDo { get; set; }

    public Action<HookRecorder>? OnFrameDo { get; set; }

    public Action<HookRecorder>? OnCreatedDo { get; set; }

    private void Note(string hook) => Journal.Add($"{Label}:{hook}");

    protected internal override void OnCreated()
    {
        // The entry is written before the action runs, so whatever the action causes comes after
        // it in the journal.
        Note("created");
        OnCreatedDo?.Invoke(this);
    }

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnFirstFrame()
    {
        Note("first");
        OnFirstFrameDo?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Note("frame");
        OnFrameDo?.Invoke(this);
    }

    protected internal override void OnAfterFrame() => Note("after");

    protected internal override void OnPhysicsStep()
    {
        if (RecordPhysicsSteps)
        {
            Note("step");
        }
    }

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");
}
