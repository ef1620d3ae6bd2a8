using System.Runtime.CompilerServices;

namespace Keltrava.Game.Tests.Menu;

public sealed class FontTests
{
    private static readonly string[] TextFiles = [".cs", ".json", ".xml", ".csv", ".plist", ".txt"];

    /// <summary>Reads the sources, so that texts which no test happens to show are covered too.</summary>
    [Fact]
    public void The_shipped_font_has_every_character_of_the_sources_and_the_content()
    {
        var characters = ((string[])["src", "content"])
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*", SearchOption.AllDirectories))
            .Where(file => TextFiles.Contains(Path.GetExtension(file)))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//"))
            .SelectMany(line => line)
            .ToHashSet();
        var missing = string.Concat(characters.Where(c => !char.IsWhiteSpace(c) && !Font.Shipped.Has(c)));

        Assert.Contains('桥', characters);
        Assert.True(missing == "", $"The font lacks \"{missing}\": run tools/Fonts/cut-font.py.");
    }

    private static string Root([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../../.."));
}
