/*
 * Builds the set of types that a type refers to, so the architecture tests can check dependencies
 * that source text or signatures alone would not show. Collect walks the declarations and recurses
 * into nested types, BodyReferences decodes the IL of each method into the members it mentions,
 * and Add unwraps what it is given before storing it. One set is passed through the whole walk and
 * also stops repeated work.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Hauler.Content.Tests.Architecture;

/// <summary>
/// The types a type names in its compiled form: its base and interfaces, the types of its fields, properties and
/// method signatures, and every type, method and field its method bodies refer to (lambdas and their closures are
/// nested types, so a type's nested types count as its own).
/// </summary>
internal static class NamedTypes
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, the form BodyReferences computes; two-byte opcodes
    /// are therefore negative keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static HashSet<Type> Of(Type type)
    {
        var named = new HashSet<Type>();
        Collect(type, named);
        return named;
    }

    private static void Collect(Type type, HashSet<Type> named)
    {
        Add(named, type.BaseType);
        foreach (var contract in type.GetInterfaces())
        {
            Add(named, contract);
        }

        foreach (var field in type.GetFields(Declared))
        {
            Add(named, field.FieldType);
        }

        foreach (var property in type.GetProperties(Declared))
        {
            Add(named, property.PropertyType);
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(named, info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(named, parameter.ParameterType);
            }

            foreach (var member in BodyReferences(method))
            {
                // A method or field reference counts as naming the type that declares it; a type
                // reference counts as itself.
                Add(named, member as Type ?? member.DeclaringType);
                if (member is FieldInfo field)
                {
                    Add(named, field.FieldType);
                }
                else if (member is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (var argument in generic.GetGenericArguments())
                    {
                        Add(named, argument);
                    }
                }
            }
        }

        // Lambdas, iterators and async methods keep their bodies in nested types, so without this
        // step their references would be lost.
        foreach (var nested in type.GetNestedTypes(Declared))
        {
            Collect(nested, named);
        }
    }

    private static IEnumerable<MemberInfo> BodyReferences(MethodBase method)
    {
        // Abstract and extern methods have no IL body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        // Tokens in generic code may stand for type parameters, which ResolveMember can resolve
        // only with these arguments.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // A first byte of 0xFE marks a two-byte opcode: FE 01 becomes the short 0xFE01, or
            // -511, and the position moves on by two instead of one.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                yield return method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;
            }

            // The operand must be skipped exactly, or the next read would take operand bytes for
            // an opcode.
            at += OperandSize(code.OperandType, il, at);
        }
    }

    /// <summary>
    /// A switch operand is a count followed by that many four-byte targets, so three targets take 4
    /// + 3 * 4 = 16 bytes. The default covers tokens, 32-bit numbers and long branches.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (BitConverter.ToInt32(il, at) * 4),
        _ => 4,
    };

    private static void Add(HashSet<Type> named, Type? type)
    {
        if (type is null)
        {
            return;
        }

        // Arrays, pointers and by-reference types are reduced to what they hold, layer by layer: a
        // ref parameter of type int[] ends as int.
        if (type.HasElementType)
        {
            Add(named, type.GetElementType());
            return;
        }

        // Stopping at a type already in the set also ends the recursion for types that mention
        // themselves in their own generic arguments.
        if (!named.Add(type) || !type.IsGenericType)
        {
            return;
        }

        foreach (var argument in type.GetGenericArguments())
        {
            Add(named, argument);
        }
    }
}
