namespace Hauler.Engine.Storage;

/// <summary>The kind a stored setting keeps from the setter that wrote it.</summary>
internal enum SettingKind
{
    Int,
    Float,
    String,
}
