namespace Hauler.Content.Tests.Scheduling;

/// <summary>
/// A test class whose tests, one after another, drive the city for minutes of game time: <see cref="LongRunningFirst"/>
/// starts it before the quick classes, so the run does not end waiting on it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongRunningAttribute : Attribute;
