/*
 * Runs the entity generator on small source texts and checks its errors, the code it generates and
 * its caching. Compile joins the fixed Root declaration with the components of a test, and Errors
 * runs the generator and gathers the errors from both the generator and the resulting compilation.
 * The driver field carries the cache from one run to the next, which the test on caching depends
 * on.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Nexo.Generators.Tests;

public sealed class EntityGeneratorTests
{
    private const string Root = """[Nexo.Entities.EntityContexts("Land", "Sea")] public partial class World;""";

    /// <summary>
    /// The runtime lists the paths of the assemblies it can load in this property. Referencing them
    /// lets the samples use the base library and the attributes of Nexo.
    /// </summary>
    private static readonly MetadataReference[] references =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    /// <summary>
    /// Step tracking has to be on, or the run result holds no output steps to examine.
    /// </summary>
    private GeneratorDriver driver = CSharpGeneratorDriver.Create(
        [new EntityGenerator().AsSourceGenerator()],
        driverOptions: new(default, trackIncrementalGeneratorSteps: true));

    [Theory]
    [InlineData(
        "[Land(0)] class Rock; [Land(0)] class Tree;",
        "Tree cannot take slot 0 of the Land context: Rock has it")]
    [InlineData("[Sea(64)] class Wave;", "Wave cannot take slot 64 of the Sea context: slots run from 0 to 63")]
    [InlineData(
        "[Sea(0)] class Fish; [Sea(1)] class FishComponent;",
        "Fish cannot take slot 1 of the Sea context: slot 0 has the same name")]
    public void A_bad_slot_gives_one_error_at_its_declaration(string components, string message)
    {
        var error = Assert.Single(Errors(Compile(components)));

        Assert.Equal(message, error.GetMessage(CultureInfo.InvariantCulture));
        // The error must point at the attribute of the last declaration, just after its bracket.
        // In the first case the second bracket is at index 22, so the expected start is 23.
        Assert.Equal(components.LastIndexOf('[') + 1, error.Location.SourceSpan.Start);
    }

    /// <summary>
    /// The calls pass two values, for m_Legs and Name. If the static, read-only or private member
    /// were taken as well, they would lack arguments and the sample would not compile.
    /// </summary>
    [Fact]
    public void One_type_serves_two_contexts_and_takes_its_public_settable_members() => Assert.Empty(Errors(Compile("""
        [Land(2), Sea(0)]
        class CrabComponent
        {
            public static int Count;
            public int m_Legs;
            public string Name { get; set; }
            public int Claws => cache;
            private int cache;
        }

        class Use
        {
            void Both(LandEntity land, SeaEntity sea)
            {
                land.AddCrab(newM_Legs: 8, newName: "");
                sea.ReplaceCrab(land.crab.m_Legs, "");
            }
        }
        """)));

    [Fact]
    public void An_edit_elsewhere_generates_nothing_anew()
    {
        var compilation = Compile("[Land(0)] struct Rock { public int Size; }");
        // Called to fill the driver's cache; without this first run nothing could be reported as
        // cached.
        Errors(compilation);

        Errors(compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Other;")));

        var outputs = driver.GetRunResult().Results[0].TrackedOutputSteps.SelectMany(steps => steps.Value);
        Assert.Equal(IncrementalStepRunReason.Cached, Assert.Single(Assert.Single(outputs).Outputs).Reason);
    }

    /// <summary>
    /// The components get a syntax tree of their own, so positions in an error count from the start
    /// of the test's text. A library needs no entry point.
    /// </summary>
    private static CSharpCompilation Compile(string components) => CSharpCompilation.Create(
        "Sample",
        [CSharpSyntaxTree.ParseText(Root), CSharpSyntaxTree.ParseText(components)],
        references,
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

    private Diagnostic[] Errors(Compilation compilation)
    {
        // A driver is immutable and each run returns a new one. Unless it is stored, the next run
        // starts without the cache.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var result, out var reported);
        return [.. reported.Concat(result.GetDiagnostics()).Where(each => each.Severity == DiagnosticSeverity.Error)];
    }
}
