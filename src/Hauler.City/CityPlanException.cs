namespace Hauler.City;

/// <summary>A city plan that cannot be used; <see cref="Errors"/> names every faulty field.</summary>
public sealed class CityPlanException : Exception
{
    public CityPlanException(IReadOnlyList<string> errors)
        : base(string.Join(Environment.NewLine, errors)) => Errors = errors;

    public CityPlanException()
        : this([])
    {
    }

    public CityPlanException(string message)
        : this([message])
    {
    }

    public CityPlanException(string message, Exception innerException)
        : base(message, innerException) => Errors = [message];

    public IReadOnlyList<string> Errors { get; }
}
