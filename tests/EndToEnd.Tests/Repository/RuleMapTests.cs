/*
 * Parses the rule table out of README.md and checks it against the source tree, so that renaming a
 * file or symbol without updating the table fails a test. The table is cut into rows, each row
 * becomes a theory case, and a case expands the paths in its second cell and searches the text of
 * those files for the symbols in its third.
 */
using System.Text.RegularExpressions;

namespace Skyfling.EndToEnd.Tests.Repository;

/// <summary>The README's "where each rule lives" table points at files and symbols that exist.</summary>
public sealed partial class RuleMapTests
{
    private static readonly string Root = ShippedContent.Repository;

    public static TheoryData<string> Rows => new(ReadRows());

    [Fact]
    public void The_map_covers_the_rules_a_newcomer_looks_for_first() => Assert.True(ReadRows().Count >= 20, $"{ReadRows().Count} rules");

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_names_files_that_exist_and_symbols_they_hold(string row)
    {
        // With the outer bars trimmed, "| a | b | c |" splits into three cells, so index 1 holds
        // the paths and 2 the symbols.
        string[] cells = row.Trim('|').Split('|');
        var files = Quoted(cells[1]).Where(q => q.Contains('/')).SelectMany(Expand).ToList();
        Assert.NotEmpty(files);
        var code = files.Where(f => f.EndsWith(".cs", StringComparison.Ordinal)).ToList();
        // A row that names no C# file has its symbols looked for in all the source under src.
        if (code.Count == 0) code = System.IO.Directory.GetFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories).ToList();
        string text = string.Concat(code.Select(File.ReadAllText));
        foreach (string symbol in Quoted(cells[2]))
        {
            // Keeps the last dotted part up to its first non-identifier character:
            // "Prefs.Use(null)" becomes "Use".
            string name = Identifier().Match(symbol.Split('.')[^1]).Value;
            Assert.True(Regex.IsMatch(text, $@"\b{Regex.Escape(name)}\b"), $"\"{name}\" is not in {string.Join(", ", code.Select(Path.GetFileName))}");
        }
    }

    private static List<string> ReadRows()
    {
        string readme = File.ReadAllText(Path.Combine(Root, "README.md"));
        int start = readme.IndexOf("## Where each rule lives", StringComparison.Ordinal);
        Assert.True(start >= 0, "README.md has no section \"Where each rule lives\".");
        // Drops the heading and any text before the table, stops at the first line without a
        // leading bar, then drops the column titles and the separator row.
        return readme[start..].Split('\n').Skip(1)
            .SkipWhile(line => !line.StartsWith('|')).TakeWhile(line => line.StartsWith('|'))
            .Skip(2).ToList();
    }

    private static IEnumerable<string> Quoted(string cell) => Backticked().Matches(cell).Select(m => m.Groups[1].Value);

    /// <summary>A path from the repository's root, with a <c>*</c> allowed in the file name.</summary>
    private static IEnumerable<string> Expand(string path)
    {
        string full = Path.Combine(Root, path);
        if (!path.Contains('*'))
        {
            Assert.True(File.Exists(full), $"{path} does not exist.");
            return [full];
        }
        var matches = System.IO.Directory.GetFiles(Path.GetDirectoryName(full)!, Path.GetFileName(full));
        Assert.True(matches.Length > 0, $"Nothing matches {path}.");
        return matches;
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Identifier();
}
