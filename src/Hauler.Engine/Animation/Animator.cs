using Hauler.Engine.Core;

namespace Hauler.Engine.Animation;

/// <summary>
/// Poses a jointed figure: its joints are child objects (found by name at any depth) whose local position and
/// rotation follow the clip playing. Which clip plays is chosen by int and bool parameters: the first state,
/// in the order added, whose conditions all hold. A trigger plays its one-shot clip once and then returns to
/// the chosen state. Every change of clip cross-fades over <see cref="FadeSeconds"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimationClip> triggerClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly List<string> pendingTriggers = new(4);
    private readonly List<Transform> joints = [];
    private readonly List<JointPose> bindPoses = [];
    private AnimationClip? previous;
    private float previousTime;
    private float currentTime;
    private float fadeTime;
    private bool bound;

    /// <summary>Seconds a change of clip blends over.</summary>
    public float FadeSeconds { get; set; } = 0.2f;

    /// <summary>Play speed: 1 is as keyed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip playing now, or null before the first frame or when no state holds.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>True while a trigger's one-shot clip plays.</summary>
    public bool IsPlayingOneShot { get; private set; }

    /// <summary>Seconds the current clip has played.</summary>
    public float CurrentTime => currentTime;

    /// <summary>Adds a state: its clip plays while all the conditions hold and no earlier state's do.</summary>
    public AnimatorState AddState(AnimationClip clip, params AnimatorCondition[] conditions)
    {
        var state = new AnimatorState(clip, conditions);
        states.Add(state);
        bound = false;
        return state;
    }

    /// <summary>Makes a trigger play a one-shot clip.</summary>
    public void AddTrigger(string trigger, AnimationClip clip)
    {
        triggerClips[trigger] = clip;
        bound = false;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInt(string name, int value) => ints[name] = value;

    /// <summary>An int parameter; 0 when never set.</summary>
    public int GetInt(string name) => ints.GetValueOrDefault(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Fires a trigger; it is taken at the next frame (a trigger without a clip is dropped then).</summary>
    public void SetTrigger(string name)
    {
        if (!pendingTriggers.Contains(name))
        {
            pendingTriggers.Add(name);
        }
    }

    /// <summary>Takes back a trigger not yet taken.</summary>
    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    /// <summary>Moves the figure on by some seconds: takes triggers, chooses the clip, and poses the joints. Runs itself every frame.</summary>
    public void Evaluate(float seconds)
    {
        if (!bound)
        {
            Bind();
        }

        TakeTriggers();
        if (IsPlayingOneShot && CurrentClip is { } shot && currentTime >= shot.Length)
        {
            IsPlayingOneShot = false;
        }

        if (!IsPlayingOneShot && ChosenClip() is { } chosen && chosen != CurrentClip)
        {
            Begin(chosen);
        }

        var step = seconds * Speed;
        currentTime += step;
        previousTime += step;
        fadeTime += seconds;
        Pose();
    }

    /// <inheritdoc />
    protected internal override void OnFrame() => Evaluate(Clock.DeltaTime);

    private void TakeTriggers()
    {
        foreach (var trigger in pendingTriggers)
        {
            if (triggerClips.TryGetValue(trigger, out var clip))
            {
                Begin(clip);
                IsPlayingOneShot = true;
            }
        }

        pendingTriggers.Clear();
    }

    private AnimationClip? ChosenClip()
    {
        foreach (var state in states)
        {
            if (state.Holds(this))
            {
                return state.Clip;
            }
        }

        return null;
    }

    private void Begin(AnimationClip clip)
    {
        previous = CurrentClip;
        previousTime = currentTime;
        CurrentClip = clip;
        currentTime = 0f;
        fadeTime = 0f;
    }

    private void Pose()
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        var weight = previous is null || FadeSeconds <= 0f ? 1f : MathF.Min(1f, fadeTime / FadeSeconds);
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            var pose = Sample(clip, currentTime, i);
            if (weight < 1f)
            {
                pose = JointPose.Lerp(Sample(previous!, previousTime, i), pose, weight);
            }

            joint.LocalPosition = pose.Position;
            joint.LocalRotation = pose.Rotation;
        }
    }

    private JointPose Sample(AnimationClip clip, float playTime, int joint) =>
        clip.Track(joints[joint].SceneObject.Name) is { } track ? track.Sample(clip.ClipTime(playTime)) : bindPoses[joint];

    /// <summary>Finds the joints every clip names, once, keeping the pose each had as its rest pose.</summary>
    private void Bind()
    {
        bound = true;
        foreach (var state in states)
        {
            BindClip(state.Clip);
        }

        foreach (var clip in triggerClips.Values)
        {
            BindClip(clip);
        }
    }

    private void BindClip(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (FindJoint(Transform, track.Joint) is { } joint && !joints.Contains(joint))
            {
                joints.Add(joint);
                bindPoses.Add(new JointPose(joint.LocalPosition, joint.LocalRotation));
            }
        }
    }

    private static Transform? FindJoint(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (FindJoint(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
