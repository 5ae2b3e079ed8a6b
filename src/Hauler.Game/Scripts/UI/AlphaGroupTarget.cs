using System.Runtime.CompilerServices;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Lets opacity tweens drive an alpha group. Every group has exactly one, so a new opacity tween of a panel
/// can end the one still running on it.
/// </summary>
internal sealed class AlphaGroupTarget : IAlphaTarget
{
    private static readonly ConditionalWeakTable<AlphaGroup, AlphaGroupTarget> Known = [];

    private readonly AlphaGroup group;

    private AlphaGroupTarget(AlphaGroup group) => this.group = group;

    public float Alpha
    {
        get => group.Alpha;
        set => group.Alpha = value;
    }

    public static AlphaGroupTarget For(AlphaGroup group) => Known.GetValue(group, static g => new AlphaGroupTarget(g));
}
