using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Hauler.Generators;

/// <summary>
/// Makes, at build time, the table the engine resolves calls by method name from, so that no call needs
/// reflection and a trimmed or ahead-of-time compiled game keeps every target: each <c>nameof(Method)</c> given to
/// a component's call-by-name method becomes an entry, and each static <c>[ProcessReset]</c> method a reset.
/// Both reach private methods through unsafe accessors. The entries register when the assembly loads.
/// </summary>
[Generator]
public sealed class CallsByNameGenerator : IIncrementalGenerator
{
    private const string ComponentType = "Hauler.Engine.Core.Component";
    private const string ResetAttribute = "Hauler.Engine.Core.ProcessResetAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var calls = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is InvocationExpressionSyntax { ArgumentList.Arguments.Count: > 0 } invocation
                    && invocation.ArgumentList.Arguments[0].Expression is InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "nameof" } },
                static (syntax, token) => CallTarget((InvocationExpressionSyntax)syntax.Node, syntax.SemanticModel, token))
            .Where(static target => target is not null)
            .Collect();
        var resets = context.SyntaxProvider.ForAttributeWithMetadataName(
                ResetAttribute,
                static (node, _) => node is MethodDeclarationSyntax,
                static (syntax, _) => syntax.TargetSymbol is IMethodSymbol { IsStatic: true, Parameters.Length: 0, ReturnsVoid: true } method && !method.ContainingType.IsGenericType
                    ? new Target(method.ContainingType, MetadataName(method.ContainingType), method.Name)
                    : null)
            .Where(static target => target is not null)
            .Collect();
        context.RegisterSourceOutput(calls.Combine(resets), static (output, input) => Write(output, input.Left, input.Right));
    }

    private static Target? CallTarget(InvocationExpressionSyntax invocation, SemanticModel model, System.Threading.CancellationToken token)
    {
        if (model.GetSymbolInfo(invocation, token).Symbol is not IMethodSymbol called
            || called.ContainingType?.ToDisplayString() != ComponentType
            || called.Parameters.Length == 0
            || called.Parameters[0].Name != "methodName")
        {
            return null;
        }

        var nameOf = (InvocationExpressionSyntax)invocation.ArgumentList.Arguments[0].Expression;
        if (nameOf.ArgumentList.Arguments.Count != 1)
        {
            return null;
        }

        var info = model.GetSymbolInfo(nameOf.ArgumentList.Arguments[0].Expression, token);
        var candidates = info.Symbol is { } symbol ? ImmutableArray.Create(symbol) : info.CandidateSymbols;
        foreach (var candidate in candidates)
        {
            if (candidate is IMethodSymbol { IsStatic: false, Parameters.Length: 0, ReturnsVoid: true, IsGenericMethod: false } method && Nameable(method.ContainingType))
            {
                return new Target(method.ContainingType, method.ContainingType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), method.Name);
            }
        }

        return null;
    }

    // Generated code names the type, so it must be reachable from outside it: no private, file-local or generic types.
    private static bool Nameable(INamedTypeSymbol? type)
    {
        for (var current = type; current is not null; current = current.ContainingType)
        {
            if (current.IsGenericType || current.IsFileLocal || current.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected or Accessibility.ProtectedAndInternal)
            {
                return false;
            }
        }

        return type is not null;
    }

    // A static class cannot be a parameter's type, so a reset's owner is named as the runtime finds it: "Space.Outer+Inner, Assembly".
    private static string MetadataName(INamedTypeSymbol type)
    {
        var name = type.MetadataName;
        for (var outer = type.ContainingType; outer is not null; outer = outer.ContainingType)
        {
            name = outer.MetadataName + "+" + name;
        }

        var space = type.ContainingNamespace is { IsGlobalNamespace: false } ns ? ns.ToDisplayString() + "." : "";
        return space + name + ", " + type.ContainingAssembly.Name;
    }

    // One table for each namespace, beside the code it serves, so a table never names a type of a namespace the code keeps apart.
    private static void Write(SourceProductionContext output, ImmutableArray<Target?> calls, ImmutableArray<Target?> resets)
    {
        var callTargets = Sorted(calls);
        var resetTargets = Sorted(resets);
        var spaces = callTargets.Concat(resetTargets).Select(static t => t.Namespace).Distinct().OrderBy(static n => n, System.StringComparer.Ordinal);
        foreach (var space in spaces)
        {
            output.AddSource(
                "CallsByNameTable." + space + ".g.cs",
                Table(space, callTargets.Where(t => t.Namespace == space).ToList(), resetTargets.Where(t => t.Namespace == space).ToList()));
        }
    }

    private static List<Target> Sorted(ImmutableArray<Target?> targets) =>
        targets.Where(static t => t is not null).Select(static t => t!).Distinct()
            .OrderBy(static t => t.Type, System.StringComparer.Ordinal).ThenBy(static t => t.Method, System.StringComparer.Ordinal).ToList();

    private static string Table(string space, List<Target> callTargets, List<Target> resetTargets)
    {
        const string accessor = "global::System.Runtime.CompilerServices.UnsafeAccessor";
        var text = new StringBuilder();
        text.AppendLine("// <auto-generated/>")
            .AppendLine("#nullable enable")
            .Append("namespace ").Append(space).AppendLine(";")
            .AppendLine()
            .AppendLine("[global::System.CodeDom.Compiler.GeneratedCode(\"Hauler.Generators\", \"1.0\")]")
            .AppendLine("internal static class CallsByNameTable")
            .AppendLine("{")
            .AppendLine("    [global::System.Runtime.CompilerServices.ModuleInitializer]")
            .AppendLine("    internal static void Register()")
            .AppendLine("    {");
        for (var i = 0; i < callTargets.Count; i++)
        {
            var t = callTargets[i];
            text.Append("        global::Hauler.Engine.Core.CallsByName.Add(typeof(").Append(t.Type).Append("), \"").Append(t.Method)
                .Append("\", static component => Call").Append(i).Append("((").Append(t.Type).AppendLine(")component));");
        }

        if (resetTargets.Count > 0)
        {
            text.Append("        global::Hauler.Engine.Core.ProcessState.AddResets(typeof(CallsByNameTable).Assembly, [");
            text.Append(string.Join(", ", resetTargets.Select(static (_, i) => "static () => Reset" + i + "(null)")));
            text.AppendLine("]);");
        }

        text.AppendLine("    }");
        for (var i = 0; i < callTargets.Count; i++)
        {
            var t = callTargets[i];
            text.AppendLine()
                .Append("    [").Append(accessor).Append("(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = \"").Append(t.Method).AppendLine("\")]")
                .Append("    private static extern void Call").Append(i).Append('(').Append(t.Type).AppendLine(" target);");
        }

        for (var i = 0; i < resetTargets.Count; i++)
        {
            var t = resetTargets[i];
            text.AppendLine()
                .Append("    [").Append(accessor).Append("(global::System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod, Name = \"").Append(t.Method).AppendLine("\")]")
                .Append("    private static extern void Reset").Append(i).Append("([global::System.Runtime.CompilerServices.UnsafeAccessorType(\"").Append(t.Type).AppendLine("\")] object? owner);");
        }

        text.AppendLine("}");
        return text.ToString();
    }

    private sealed class Target : System.IEquatable<Target>
    {
        public Target(INamedTypeSymbol owner, string type, string method)
        {
            Namespace = owner.ContainingNamespace is { IsGlobalNamespace: false } space ? space.ToDisplayString() : "Hauler.Generated";
            Type = type;
            Method = method;
        }

        public string Namespace { get; }

        public string Type { get; }

        public string Method { get; }

        public bool Equals(Target? other) => other is not null && other.Type == Type && other.Method == Method;

        public override bool Equals(object? obj) => Equals(obj as Target);

        public override int GetHashCode() => (Type.GetHashCode() * 31) + Method.GetHashCode();
    }
}
