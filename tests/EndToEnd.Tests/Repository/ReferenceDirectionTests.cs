/*
 * Reads the project files under src as XML and checks who references whom; nothing is built or
 * loaded. The theory compares a project's references with its row in the table, and the fact walks
 * the src directories to find the users of raylib and of its backend. Both go through one loader,
 * which needs each directory to hold a csproj of the same name.
 */
using System.Xml.Linq;

namespace Skyfling.EndToEnd.Tests.Repository;

/// <summary>References go one way: Engine ← Framework ← Game ← App, Services beside; only App opens the window.</summary>
public sealed class ReferenceDirectionTests
{
    public static TheoryData<string, string[]> Allowed => new()
    {
        { "Engine", [] },
        { "Framework", ["Engine"] },
        { "Services", ["Engine"] },
        { "Game", ["Engine", "Framework", "Services"] },
        { "Backend.Raylib", ["Engine"] },
        { "App", ["Engine", "Framework", "Services", "Game", "Backend.Raylib"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void A_project_references_only_the_layers_below_it(string project, string[] allowed)
    {
        var references = Project(project).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension((string)r.Attribute("Include")!)).ToList();

        // A subset check: a project may reference fewer layers than its row allows, and one
        // without references passes.
        Assert.All(references, r => Assert.Contains(r, allowed));
    }

    [Fact]
    public void Only_the_backend_uses_raylib_and_only_the_app_uses_the_backend()
    {
        var projects = System.IO.Directory.GetDirectories(Path.Combine(ShippedContent.Repository, "src")).Select(d => Path.GetFileName(d)).ToList();
        // A seventh directory fails here, a reminder to give it a row in the table too.
        Assert.Equal(6, projects.Count);
        foreach (var project in projects)
        {
            var xml = Project(project);
            bool raylib = xml.Descendants("PackageReference").Any(r => (string?)r.Attribute("Include") == "Raylib-cs");
            bool backend = xml.Descendants("ProjectReference").Any(r => ((string)r.Attribute("Include")!).EndsWith("Backend.Raylib.csproj", StringComparison.Ordinal));
            // Equality works both ways: the backend must have the package and the others must not.
            Assert.Equal(project == "Backend.Raylib", raylib);
            Assert.Equal(project == "App", backend);
        }
    }

    private static XDocument Project(string name) =>
        XDocument.Load(Path.Combine(ShippedContent.Repository, "src", name, name + ".csproj"));
}
