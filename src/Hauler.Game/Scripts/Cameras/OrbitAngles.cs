namespace Hauler.Game.Scripts.Cameras;

/// <summary>The pitch rule of the orbit cameras.</summary>
public static class OrbitAngles
{
    /// <summary>Brings an angle within one turn either way, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }
}
