using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>Floats a marker's model up and down and turns it slowly, so it catches the eye from afar.</summary>
public sealed class MarkerBob : Component
{
    public Transform? model;
    public float height = 0.6f;
    public float period = 1.6f;
    public float turnSpeed = 60f;

    private float phase;
    private float angle;

    protected override void OnFrame()
    {
        if (model is null)
        {
            return;
        }

        phase = (phase + (Clock.DeltaTime / period)) % 1f;
        angle = (angle + (turnSpeed * Clock.DeltaTime)) % 360f;
        model.LocalPosition = new Vector3(0f, height * MathF.Sin(phase * MathF.Tau), 0f);
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathX.Deg2Rad);
    }
}
