namespace Hauler.Engine.Core;

/// <summary>
/// Marks a parameterless static method that puts a class's process-wide statics back to their start values.
/// <see cref="ProcessState.Reset"/> calls every such method of the tracked assemblies.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProcessResetAttribute : Attribute;
