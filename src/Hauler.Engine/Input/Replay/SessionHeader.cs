namespace Hauler.Engine.Input.Replay;

/// <summary>What a recording starts from: the game's version, the random's seed, the scene, the screen and the settings.</summary>
/// <param name="GameVersion">The version of the game that made the recording.</param>
/// <param name="Seed">The seed of the game's random, or null when the run kept the default seed.</param>
/// <param name="Scene">The scene the run started in.</param>
/// <param name="ScreenWidth">The drawable width in pixels at the start (the pointer's positions are in it).</param>
/// <param name="ScreenHeight">The drawable height in pixels at the start.</param>
/// <param name="SettingsJson">The player's settings at the start, as the settings file holds them.</param>
public sealed record SessionHeader(string GameVersion, int? Seed, string Scene, int ScreenWidth, int ScreenHeight, string SettingsJson);
