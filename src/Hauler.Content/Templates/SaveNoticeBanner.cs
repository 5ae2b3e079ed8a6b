using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates;

/// <summary>The plate at the top of the screen that says progress cannot be saved; it takes no clicks.</summary>
public static class SaveNoticeBanner
{
    public const string Name = "SaveNotice";

    public static SceneObject Build(int textId) => AutopilotBadge.TopPlate(Name, textId, 60f, new Vector2(1100f, 56f), 20f, upper: false);
}
