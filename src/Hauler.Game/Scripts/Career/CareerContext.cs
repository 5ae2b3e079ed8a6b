using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Career;

/// <summary>What an achievement's progress is measured on: the saved state and the size of the story.</summary>
/// <param name="Store">The saved state.</param>
/// <param name="StoryMissions">The missions of the story; free ride follows the last.</param>
public readonly record struct CareerContext(ISettingsStore Store, int StoryMissions);
