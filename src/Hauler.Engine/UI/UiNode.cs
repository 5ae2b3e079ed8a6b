using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>One element reached by the walk from the canvases, in drawing order.</summary>
internal struct UiNode
{
    public SceneObject Object;
    public UiPlacement Placement;
    public float Alpha;
    public bool IsTarget;
    public int SubtreeEnd;
    public UiImage? Image;
    public UiLabel? Label;
}
