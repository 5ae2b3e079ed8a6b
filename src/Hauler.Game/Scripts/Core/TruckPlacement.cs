using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// Where the truck stands at a story mission's start: on the ground under the mission, raised by the height
/// class its template name carries in its digits (the taller trucks need more room for their wheels to settle).
/// </summary>
public static class TruckPlacement
{
    public const float RayStartHeight = 1f;
    public const float RayLength = 5f;
    public const float GroundClearance = 1.5f;

    /// <summary>The height each of the digits 2 to 6 in a template name adds.</summary>
    public const float StepPerDigit = 0.5f;

    /// <summary>The height the digit 7 adds.</summary>
    public const float SevenStep = 1f;

    /// <summary>How high above the ground hit a truck with this template name stands.</summary>
    public static float HeightAboveGround(string templateName)
    {
        var height = GroundClearance;
        foreach (var digit in "23456")
        {
            if (templateName.Contains(digit, StringComparison.Ordinal))
            {
                height += StepPerDigit;
            }
        }

        if (templateName.Contains('7', StringComparison.Ordinal))
        {
            height += SevenStep;
        }

        return height;
    }

    /// <summary>The truck's position over a mission: on the ground under it, or just above the mission where the ray finds no ground.</summary>
    public static Vector3 PositionOver(Vector3 missionPosition, string templateName)
    {
        var start = missionPosition + new Vector3(0f, RayStartHeight, 0f);
        return PhysicsQueries.RayCast(start, -Vector3.UnitY, out var hit, RayLength)
            ? hit.Point + new Vector3(0f, HeightAboveGround(templateName), 0f)
            : start;
    }

    /// <summary>The heading of a rotation alone, standing level.</summary>
    public static Quaternion YawOnly(Quaternion rotation) => MathX.FromEuler(0f, MathX.ToEuler(rotation).Y, 0f);
}
