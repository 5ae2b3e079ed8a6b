namespace Hauler.Game.Scripts.Packs;

/// <summary>The packs the game knows, read and checked by the content that understands them.</summary>
public interface IPackShelf
{
    /// <summary>Every pack, the shipped one first, read again from its files; texts in <paramref name="language"/>.</summary>
    IReadOnlyList<PackListing> List(int language);

    /// <summary>Makes (or makes again) the city pack of a seed from the shipped plan and lists it.</summary>
    PackListing NewCity(ulong seed, int language);

    /// <summary>Makes the named sound pack's campaign the story this run plays; false when it has none or is broken.</summary>
    bool Play(string name);
}
