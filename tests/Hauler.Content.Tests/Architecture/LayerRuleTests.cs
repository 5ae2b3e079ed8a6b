/*
 * Guards two rules: which source folders may mention a library, checked as text through
 * SourceTree, and that changeable statics are put back by a method marked ProcessReset, checked in
 * compiled code. The second test gathers the IL of a type's reset methods and searches it for a
 * store to each static field. Failures are collected first, so one run lists them all.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Tests.Architecture;

/// <summary>The seams between the projects and the engine's folders, and the process-reset rule, hold.</summary>
public sealed class LayerRuleTests
{
    /// <summary>
    /// CIL opcodes, stsfld here and call below; each is followed by the four-byte metadata token of
    /// its target.
    /// </summary>
    private const byte StoreStaticField = 0x80;
    private const byte Call = 0x28;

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
    public void Every_changeable_static_of_the_game_and_the_content_is_put_back_by_a_process_reset_method()
    {
        var missing = new List<string>();
        foreach (var assembly in new[] { typeof(GameSaver).Assembly, typeof(GameContent).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                // Compiler-generated types, such as lambda closures, hold cached statics that no
                // written reset method could name.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    continue;
                }

                var resets = ResetBodies(type);
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Readonly and const fields cannot be reassigned, so they are passed over. A
                    // type without reset methods has an empty list here, and its changeable
                    // statics are all reported.
                    if (!field.IsInitOnly && !field.IsLiteral && !resets.Any(body => Stores(body, field)))
                    {
                        missing.Add($"{type.FullName}.{field.Name}");
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Only static methods declared in the type itself count, so a reset must sit in the class that
    /// owns the field.
    /// </summary>
    private static List<byte[]> ResetBodies(Type type) =>
        [.. type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(method => method.IsDefined(typeof(ProcessResetAttribute)))
            .Select(method => method.GetMethodBody()?.GetILAsByteArray() ?? [])];

    /// <summary>
    /// True when the method body stores into the field, or calls the setter of the property the field backs
    /// (an instruction followed by the token of what it names).
    /// </summary>
    private static bool Stores(byte[] body, FieldInfo field)
    {
        if (Contains(body, StoreStaticField, field.MetadataToken))
        {
            return true;
        }

        // Assigning an auto-property compiles to a call of its setter, not a store to the field.
        // The property name is cut from the field name: "<Score>k__BackingField" gives "Score".
        const string backing = ">k__BackingField";
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(backing, StringComparison.Ordinal))
        {
            return false;
        }

        var property = field.DeclaringType!.GetProperty(field.Name[1..^backing.Length], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        return property?.GetSetMethod(nonPublic: true) is { } setter && Contains(body, Call, setter.MetadataToken);
    }

    private static bool Contains(byte[] body, byte instruction, int metadataToken)
    {
        var token = BitConverter.GetBytes(metadataToken);
        // The bound leaves room for the opcode and its four token bytes: a body of five bytes is
        // tried at offset 0 only.
        for (var i = 0; i + 4 < body.Length; i++)
        {
            if (body[i] == instruction && body.AsSpan(i + 1, 4).SequenceEqual(token))
            {
                return true;
            }
        }

        return false;
    }
}
