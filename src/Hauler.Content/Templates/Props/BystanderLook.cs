using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Props;

/// <summary>The clothes a bystander wears.</summary>
public readonly record struct BystanderLook(Color Top, Color Trousers)
{
    /// <summary>The wardrobe the world dresses its bystanders from.</summary>
    public static readonly BystanderLook[] Wardrobe =
    [
        new(new Color(0.2f, 0.36f, 0.62f), new Color(0.2f, 0.21f, 0.26f)),
        new(new Color(0.75f, 0.2f, 0.18f), new Color(0.3f, 0.3f, 0.34f)),
        new(new Color(0.92f, 0.9f, 0.86f), new Color(0.18f, 0.24f, 0.4f)),
        new(new Color(0.28f, 0.5f, 0.3f), new Color(0.42f, 0.34f, 0.24f)),
        new(new Color(0.95f, 0.72f, 0.18f), new Color(0.16f, 0.16f, 0.18f)),
        new(new Color(0.5f, 0.3f, 0.56f), new Color(0.55f, 0.52f, 0.46f)),
        new(new Color(0.35f, 0.35f, 0.37f), new Color(0.12f, 0.13f, 0.2f)),
        new(new Color(0.9f, 0.45f, 0.6f), new Color(0.24f, 0.28f, 0.44f)),
    ];
}
