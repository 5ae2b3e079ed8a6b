using System.Numerics;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>Lets colour tweens drive an interface image.</summary>
internal sealed class ImageColorTarget(UiImage image) : IColorTarget
{
    public Vector4 Color
    {
        get => image.Color;
        set => image.Color = value;
    }
}
