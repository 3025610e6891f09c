/*
 * Compiles the engine, game and desktop sources in memory and fails, listing each place, when a
 * null test that looks only at the reference is applied to an engine object. Compile builds a
 * project from its folder, with the later projects referencing the earlier ones, and the semantic
 * model then supplies each operand's static type. Inspect recognises the syntax forms and
 * DerivesFrom judges the type; the theory runs the same two helpers over small snippets, so a form
 * they stop recognising shows up there. The engine compilation and the framework references are
 * built once and shared by both tests.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quillmarsh.Tests.Engine;

/// <summary>
/// <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c> and null cases of a switch test the reference only, so on an engine object
/// they miss a destroyed one. The source of the three projects is read with the compiler's semantic
/// model and every such use on an engine object is reported.
/// </summary>
public class NullFormsSourceTests
{
    /// <summary>
    /// Built on first use, which lets the initialiser stand above s_globalUsings: static fields are
    /// set in text order and Compile reads that array, so an eager build here would find it still
    /// null.
    /// </summary>
    static readonly Lazy<CSharpCompilation> s_engine = new(() =>
        Compile("Quillmarsh.Engine", Path.Combine(RepoRoot(), "src", "Quillmarsh.Engine"), FrameworkReferences()));

    /// <summary>
    /// Compile turns these into global using directives, because parsing the files directly
    /// bypasses the project build that would supply implicit usings. A namespace missing here
    /// leaves types unresolved, and operands of those types can then be reported as unknown.
    /// </summary>
    static readonly string[] s_globalUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    [Fact]
    public void No_reference_only_null_test_is_made_on_an_engine_object_in_src()
    {
        var root = RepoRoot();
        var refs = FrameworkReferences();
        var engine = s_engine.Value;
        var engineRef = engine.ToMetadataReference();
        var game = Compile("Quillmarsh.Game", Path.Combine(root, "src", "Quillmarsh.Game"), [.. refs, engineRef]);
        // A copy, because refs is the cached list that FrameworkReferences hands to its callers;
        // adding to it would carry these references into the other test.
        var desktopRefs = new List<MetadataReference>(refs) { engineRef, game.ToMetadataReference() };
        var raylib = FindRaylib(root);
        if (raylib != null) desktopRefs.Add(MetadataReference.CreateFromFile(raylib));
        var desktop = Compile("Quillmarsh.Desktop", Path.Combine(root, "src", "Quillmarsh.Desktop"), desktopRefs);

        var engineObject = engine.GetTypeByMetadataName("Quillmarsh.Engine.EngineObject");
        Assert.NotNull(engineObject);
        var found = new List<string>();
        foreach (var c in new[] { engine, game, desktop })
        {
            // The base type is looked up in the compilation whose operands are being judged, so
            // both sides of the symbol comparison in DerivesFrom are seen from the same
            // compilation.
            var baseType = c == engine ? engineObject! : (INamedTypeSymbol?)c.GetTypeByMetadataName("Quillmarsh.Engine.EngineObject");
            Assert.NotNull(baseType);
            foreach (var tree in c.SyntaxTrees)
            {
                if (tree.FilePath.Length == 0) continue;   // the global usings
                var model = c.GetSemanticModel(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    var (operand, form) = Inspect(node);
                    if (operand == null) continue;
                    // The static type decides, so a cast to object takes an operand out of the
                    // check. Unresolved types are tolerated only in the desktop project, and only
                    // when Raylib was not found.
                    var type = model.GetTypeInfo(operand).Type;
                    var line = tree.GetLineSpan(node.Span).StartLinePosition.Line + 1;
                    // an operand the compiler could not type would slip through unseen
                    if (type is null or IErrorTypeSymbol && (c != desktop || raylib != null))
                        found.Add($"{Path.GetRelativePath(root, tree.FilePath)}:{line}: {form} on an operand of unknown type");
                    // A null type gives false here, which is why type can be dereferenced in the
                    // message below.
                    if (!DerivesFrom(type, baseType!)) continue;
                    found.Add($"{Path.GetRelativePath(root, tree.FilePath)}:{line}: {form} on {type!.Name}");
                }
            }
        }
        Assert.True(found.Count == 0,
            "Use == null / != null (they see destroyed objects) instead of:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The number is how many nodes match, not how many statements: the fifth snippet has one null
    /// arm and one case null, giving 2. The last two expect 0 because a string is no engine object,
    /// == is not one of the forms, and the cast makes the operand's type object.
    /// </summary>
    [Theory]
    [InlineData("GameObject g = null; var n = g?.name;", 1)]
    [InlineData("GameObject g = null; var x = g ?? new GameObject();", 1)]
    [InlineData("Transform t = null; t ??= new GameObject().transform;", 1)]
    [InlineData("Component c = null; bool a = c is null, b = c is not null;", 2)]
    [InlineData("Component c = null; var n = c switch { null => 0, _ => 1 }; switch (c) { case null: break; }", 2)]
    [InlineData("string s = null; var n = s?.Length ?? 0; object o = s; bool b = o is null;", 0)]
    [InlineData("GameObject g = null; bool a = g == null; bool b = (object)g is null;", 0)]
    public void The_check_finds_the_forms_on_engine_objects_only(string body, int expected)
    {
        var refs = FrameworkReferences();
        var engine = s_engine.Value;
        var tree = CSharpSyntaxTree.ParseText("using Quillmarsh.Engine; static class Probe { static void M() { " + body + " } }");
        var c = CSharpCompilation.Create("Probe", [tree], [.. refs, engine.ToMetadataReference()],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var model = c.GetSemanticModel(tree);
        var baseType = c.GetTypeByMetadataName("Quillmarsh.Engine.EngineObject")!;
        int count = 0;
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            var (operand, _) = Inspect(node);
            if (operand != null && DerivesFrom(model.GetTypeInfo(operand).Type, baseType)) count++;
        }
        Assert.Equal(expected, count);
    }

    /// <summary>The operand whose type decides, and the form's name, when the node is one of the forms.</summary>
    static (ExpressionSyntax? operand, string form) Inspect(SyntaxNode node) => node switch
    {
        ConditionalAccessExpressionSyntax ca => (ca.Expression, "?."),
        BinaryExpressionSyntax b when b.IsKind(SyntaxKind.CoalesceExpression) => (b.Left, "??"),
        AssignmentExpressionSyntax a when a.IsKind(SyntaxKind.CoalesceAssignmentExpression) => (a.Left, "??="),
        IsPatternExpressionSyntax p when IsNullPattern(p.Pattern) => (p.Expression, p.Pattern is UnaryPatternSyntax ? "is not null" : "is null"),
        SwitchExpressionArmSyntax arm when IsNullPattern(arm.Pattern) && arm.Parent is SwitchExpressionSyntax sw => (sw.GoverningExpression, "null arm"),
        CasePatternSwitchLabelSyntax label when IsNullPattern(label.Pattern) && label.Parent?.Parent is SwitchStatementSyntax st => (st.Expression, "case null"),
        CaseSwitchLabelSyntax label when label.Value.IsKind(SyntaxKind.NullLiteralExpression) && label.Parent?.Parent is SwitchStatementSyntax st => (st.Expression, "case null"),
        _ => (null, ""),
    };

    /// <summary>
    /// Unwraps not and parentheses by recursion until a constant is reached: for "not (null)" it
    /// goes from the unary pattern to the parenthesised one to the null literal and returns true.
    /// </summary>
    static bool IsNullPattern(PatternSyntax p) => p switch
    {
        ConstantPatternSyntax c => c.Expression.IsKind(SyntaxKind.NullLiteralExpression),
        UnaryPatternSyntax u when u.OperatorToken.IsKind(SyntaxKind.NotKeyword) => IsNullPattern(u.Pattern),
        ParenthesizedPatternSyntax pp => IsNullPattern(pp.Pattern),
        _ => false,
    };

    static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol baseType)
    {
        // A type parameter has no base chain to walk, so its constraints are tried instead. The
        // recursion also covers a parameter constrained by another parameter, as in T : U where U
        // : Transform.
        if (type is ITypeParameterSymbol tp)
        {
            foreach (var constraint in tp.ConstraintTypes)
                if (DerivesFrom(constraint, baseType)) return true;
            return false;
        }
        // The walk starts at the type itself, so the base class counts as well as its descendants.
        // Null, arrays and other unnamed types skip the loop and give false.
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, baseType)) return true;
        return false;
    }

    /// <summary>
    /// Parses the C# files under dir into a library compilation. Nothing is emitted and diagnostics
    /// are not read, so a broken reference shows only through operands without a type.
    /// </summary>
    static CSharpCompilation Compile(string name, string dir, IEnumerable<MetadataReference> refs)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new List<SyntaxTree>
        {
            CSharpSyntaxTree.ParseText(string.Concat(s_globalUsings.Select(u => $"global using global::{u};\n")), options),
        };
        foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(dir, file);
            // Build output may hold generated sources that are not part of the tree being checked.
            // Only obj and bin directly under dir are skipped, since the test looks at the start
            // of the relative path.
            if (rel.StartsWith("obj" + Path.DirectorySeparatorChar) || rel.StartsWith("bin" + Path.DirectorySeparatorChar)) continue;
            trees.Add(CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file));
        }
        return CSharpCompilation.Create(name, trees, refs,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
    }

    static List<MetadataReference>? s_refs;

    static List<MetadataReference> FrameworkReferences()
    {
        if (s_refs != null) return s_refs;
        var list = new List<MetadataReference>();
        var tpa = (string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!;
        // The project's own built assemblies are left out so that its types come from the
        // compilations made from source, not a second time from a DLL.
        foreach (var path in tpa.Split(Path.PathSeparator))
            if (!Path.GetFileName(path).StartsWith("Quillmarsh.", StringComparison.Ordinal))
                list.Add(MetadataReference.CreateFromFile(path));
        return s_refs = list;
    }

    /// <summary>The window library, from the desktop build or the package cache; without it its types stay unknown, which the check does not need.</summary>
    static string? FindRaylib(string root)
    {
        var bin = Path.Combine(root, "src", "Quillmarsh.Desktop", "bin");
        if (Directory.Exists(bin))
            foreach (var f in Directory.EnumerateFiles(bin, "Raylib-cs.dll", SearchOption.AllDirectories)) return f;
        // NUGET_PACKAGES, when set, moves the package cache away from its default place under the
        // user profile.
        var home = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var pkg = Path.Combine(home, "raylib-cs");
        if (Directory.Exists(pkg))
            foreach (var f in Directory.EnumerateFiles(pkg, "Raylib-cs.dll", SearchOption.AllDirectories)) return f;
        return null;
    }

    /// <summary>
    /// Climbs from the test output folder to the first ancestor holding the solution file, so the
    /// result does not depend on the current directory.
    /// </summary>
    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Quillmarsh.sln"))) return d.FullName;
        throw new InvalidOperationException("The repository root (Quillmarsh.sln) was not found above " + AppContext.BaseDirectory);
    }
}
