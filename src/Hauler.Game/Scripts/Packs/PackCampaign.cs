using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Packs;

/// <summary>Which story this run plays: the shipped one, or the campaign of a pack (its name), until another is chosen.</summary>
public sealed class PackCampaign
{
    /// <summary>The campaign of the current runtime's run.</summary>
    public static PackCampaign Current => Runtime.Current.RunState<PackCampaign>();

    /// <summary>The pack whose campaign is played; null for the shipped story.</summary>
    public string? Pack { get; set; }
}
