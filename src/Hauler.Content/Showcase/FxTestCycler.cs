using Hauler.Engine.Animation;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>Turns the figure's "a" between idle, walking and waving every few seconds.</summary>
public sealed class FxTestCycler : Component
{
    private const float SecondsEach = 2.5f;
    private Animator? animator;

    /// <inheritdoc />
    protected override void OnFirstFrame() => animator = GetComponent<Animator>();

    /// <inheritdoc />
    protected override void OnFrame() => animator?.SetInt(FxTestFigure.Mode, 1 + ((int)(Clock.Time / SecondsEach) % 2));
}
