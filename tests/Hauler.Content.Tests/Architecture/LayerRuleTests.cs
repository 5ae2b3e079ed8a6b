using System.Reflection;
using System.Runtime.CompilerServices;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Architecture;

/// <summary>The seams between the projects and the engine's folders, and the rule that state lives on the runtime, hold.</summary>
public sealed class LayerRuleTests
{
    [Theory]
    [InlineData("Jitter2", ".cs", new[] { "src/Hauler.Engine/Physics/", "src/Hauler.Engine/Vehicles/" })]
    [InlineData("Jitter2", ".csproj", new[] { "src/Hauler.Engine/" })]
    [InlineData("Raylib_cs", ".cs", new[] { "src/Hauler.Raylib/" })]
    [InlineData("Raylib-cs", ".csproj", new[] { "src/Hauler.Raylib/" })]
    public void A_library_is_named_only_in_its_own_home(string library, string extension, string[] homes)
    {
        Assert.Empty(SourceTree.FilesNaming(library, extension, homes));
    }

    [Fact]
    public void The_game_and_the_content_keep_no_changeable_static_and_the_engine_only_its_process_wide_ones()
    {
        // The log goes to one file per process and the physics code is warmed once per process; everything
        // else a run or a world keeps lives on its runtime, so two hosts in one process never share it.
        string[] processWide = [$"{typeof(Log).FullName}.sink", "Hauler.Engine.Physics.PhysicsWarmUp.done"];
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(GameSaver).Assembly, typeof(GameContent).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.IsInitOnly && !field.IsLiteral && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                    {
                        found.Add($"{type.FullName}.{field.Name}");
                    }
                }
            }
        }

        Assert.Equal(processWide, found.Order(StringComparer.Ordinal));
    }
}
