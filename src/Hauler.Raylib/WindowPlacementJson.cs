using System.Text.Json.Serialization;

namespace Hauler.Raylib;

/// <summary>The window placement's file form, written by the JSON source generator so that no reflection reads it.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
