/*
 * Reflects over the assembly that holds GameContent and checks which types may name types from
 * which namespaces. The rules gather every offender before asserting that there are none, so one
 * failing run shows the whole list. Two of them rely on NamedTypes.Of for the types a type names,
 * and the last test checks that scan against known references, so that an empty list means no
 * offenders rather than a scan that found nothing.
 */
using Hauler.Content.Showcase;
using Hauler.Engine.Core;

namespace Hauler.Content.Tests.Architecture;

/// <summary>The homes of the content: behaviour lives in the game, and the showcase stands apart from the game's scenes.</summary>
public sealed class ContentHomesTests
{
    private const string ShowcaseNamespace = "Hauler.Content.Showcase";
    private const string ScenesNamespace = "Hauler.Content.Scenes";
    private static readonly string[] BelowTheScenes = ["Hauler.Content.Templates", "Hauler.Content.World", "Hauler.Content.Interface"];

    private static readonly Type[] ContentTypes = typeof(GameContent).Assembly.GetTypes();

    [Fact]
    public void No_component_class_lives_in_content_outside_the_showcase()
    {
        // IsSubclassOf also finds indirect and abstract subclasses. A nested class reports the
        // namespace of the type around it, so it is judged by that type's home.
        var strays = ContentTypes
            .Where(type => type.IsSubclassOf(typeof(Component)) && !IsShowcase(type))
            .Select(type => type.FullName)
            .ToList();

        Assert.Empty(strays);
    }

    [Fact]
    public void No_content_outside_the_showcase_names_a_showcase_type()
    {
        var strays = new List<string>();
        foreach (var type in ContentTypes.Where(type => !IsShowcase(type) && !type.IsNested))
        {
            foreach (var named in NamedTypes.Of(type).Where(IsShowcase))
            {
                if (!IsTheRegistration(type, named))
                {
                    strays.Add($"{type.FullName} names {named.FullName}");
                }
            }
        }

        Assert.Empty(strays);
    }

    [Fact]
    public void Templates_world_parts_and_the_interface_kit_name_no_scene_builder()
    {
        var strays = new List<string>();
        foreach (var type in ContentTypes.Where(type => !type.IsNested && BelowTheScenes.Any(home => IsIn(type, home))))
        {
            // Only the exact scenes namespace counts as a scene builder here, while the homes
            // being scanned include their sub-namespaces through IsIn.
            foreach (var named in NamedTypes.Of(type).Where(named => named.Namespace == ScenesNamespace))
            {
                strays.Add($"{type.FullName} names {named.FullName}");
            }
        }

        Assert.Empty(strays);
    }

    [Fact]
    public void The_scan_sees_what_the_showcase_itself_names()
    {
        Assert.Contains(typeof(RenderTestScene), NamedTypes.Of(typeof(DriveTestScene)));
        Assert.Contains(typeof(RenderTestOrbit), NamedTypes.Of(typeof(RenderTestScene)));
        Assert.Contains(typeof(ShowcaseScenes), NamedTypes.Of(typeof(GameContent)));
        Assert.Contains(typeof(Hauler.Content.Interface.Widgets), NamedTypes.Of(typeof(Hauler.Content.Scenes.MainMenuScene)));
    }

    /// <summary>The game's list of scenes registers the showcase through its one entry point.</summary>
    private static bool IsTheRegistration(Type type, Type named) => type == typeof(GameContent) && named == typeof(ShowcaseScenes);

    private static bool IsShowcase(Type type) => type.Namespace == ShowcaseNamespace;

    /// <summary>
    /// The added dot keeps a mere common prefix out: for the home Hauler.Content.World,
    /// Hauler.Content.World.Roads is in and Hauler.Content.Worldwide is not. A type without a
    /// namespace is in no home.
    /// </summary>
    private static bool IsIn(Type type, string home) => type.Namespace is { } space && (space == home || space.StartsWith(home + ".", StringComparison.Ordinal));
}
