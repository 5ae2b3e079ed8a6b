namespace Hauler.Content.Tests.Missions;

/// <summary>A theory that runs only when HAULER_ALL_MISSIONS is set, for the long drive over the whole story.</summary>
public sealed class AllMissionsTheoryAttribute : TheoryAttribute
{
    public const string Variable = "HAULER_ALL_MISSIONS";

    public AllMissionsTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = $"set {Variable}=1 to drive every mission of the story";
        }
    }
}
