using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace EmojiEras.Game.Tests.Layers;

/// <summary>
/// Reads which types each file names in another folder, from the source as the compiler binds it,
/// so a type reached through a member, an extension or a <c>var</c> counts as much as one spelled out.
/// </summary>
internal static class SourceReferences
{
    // The project's implicit usings, which the compiler would otherwise add from the build.
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
        "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    // The one error left without the build's source generators: a generated regex's missing body.
    private const string GeneratedPartMissing = "CS8795";

    // And a generated JSON context's missing part: its declaration lacks what it inherits, its Default is unmade.
    private const string MemberMissing = "CS0117";

    /// <summary>Every cross-folder reference among the <c>.cs</c> files under <paramref name="root"/>.</summary>
    public static IReadOnlyList<TypeReference> Read(string root)
    {
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(root, path)))
            .ToDictionary(path => Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText);
        return Read(sources);
    }

    /// <summary>Every cross-folder reference among <paramref name="sources"/>, keyed by their path under the root.</summary>
    public static IReadOnlyList<TypeReference> Read(IReadOnlyDictionary<string, string> sources)
    {
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Value, path: source.Key)).ToList();
        var compilation = CSharpCompilation.Create(
            "Layers",
            [.. trees, CSharpSyntaxTree.ParseText(ImplicitUsings)],
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        ThrowOnUnboundCode(compilation);
        return [.. trees.SelectMany(tree => References(compilation.GetSemanticModel(tree), tree)).Distinct()];
    }

    private static IEnumerable<TypeReference> References(SemanticModel model, SyntaxTree tree)
    {
        var from = FolderOf(tree.FilePath);
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            if (DeclaringFile(model.GetSymbolInfo(name).Symbol) is not { } declared)
            {
                continue;
            }

            var to = FolderOf(declared.Path);
            if (to != from)
            {
                yield return new TypeReference(tree.FilePath, declared.Type, from, to);
            }
        }
    }

    // A member counts as its outermost type, since that is what the naming file leans on.
    private static (string Type, string Path)? DeclaringFile(ISymbol? symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is not null)
        {
            type = type.ContainingType;
        }

        var place = type?.OriginalDefinition.Locations.FirstOrDefault(location => location.IsInSource);
        return place?.SourceTree is { FilePath.Length: > 0 } source ? (type!.Name, source.FilePath) : null;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path)!.Replace('\\', '/');

    private static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0] is "bin" or "obj";

    // A name the compiler cannot bind names no folder, so an unbound file could hide a reference.
    private static void ThrowOnUnboundCode(CSharpCompilation compilation)
    {
        var contexts = JsonContexts(compilation);
        var error = compilation.GetDiagnostics()
            .FirstOrDefault(d => d.Severity == DiagnosticSeverity.Error && d.Id != GeneratedPartMissing && !IsAboutContext(d, contexts));
        if (error is not null)
        {
            throw new InvalidOperationException("the game's source does not bind here: " + error);
        }
    }

    private static List<ClassDeclarationSyntax> JsonContexts(CSharpCompilation compilation) =>
    [
        .. compilation.SyntaxTrees
            .SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<ClassDeclarationSyntax>())
            .Where(type => type.BaseList?.Types.Any(baseType => baseType.Type.ToString() == "JsonSerializerContext") == true),
    ];

    private static bool IsAboutContext(Diagnostic diagnostic, List<ClassDeclarationSyntax> contexts) =>
        contexts.Exists(context =>
            (diagnostic.Location.SourceTree == context.SyntaxTree && context.Span.Contains(diagnostic.Location.SourceSpan))
            || (diagnostic.Id == MemberMissing
                && diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture).Contains($"'{context.Identifier.Text}'", StringComparison.Ordinal)));

    private static List<MetadataReference> References() =>
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(EmojiEras.Platform.Engine).Assembly.Location),
    ];
}
