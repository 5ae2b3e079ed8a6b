using Hauler.Content.Art.Props;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>"RoofSign": a branded board on a mast that turns slowly about the vertical, standing on a roof.</summary>
public static class RoofSignTemplate
{
    public const string Name = "RoofSign";

    /// <summary>Revolutions a second: one turn every ten seconds.</summary>
    public const float TurnsPerSecond = 0.1f;

    /// <summary>The brand colours the world's signs are painted in.</summary>
    public static readonly Color[] Brands =
    [
        new(0.9f, 0.16f, 0.12f),
        new(0.1f, 0.42f, 0.85f),
        new(0.98f, 0.7f, 0.08f),
        new(0.12f, 0.62f, 0.35f),
        new(0.62f, 0.2f, 0.72f),
    ];

    /// <summary>A sign in a brand colour.</summary>
    public static Template Create(Color brand) => new(Name, () =>
    {
        var sign = PropPieces.Drawn(Name, null, default, RoofSignModel.Sign, Color.White, brand, Color.White);
        sign.AddComponent<Rotator>(r =>
        {
            r.rotationAxis = RotationAxis.y;
            r.rotateSpeed = TurnsPerSecond;
        });
        return sign;
    });
}
