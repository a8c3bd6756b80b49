/*
 * Drives ContentRun.Build over three small text units and checks its counts, the files on disk and
 * which makers ran. Units turns each entry of rows into a unit whose maker notes its key in made,
 * and Run empties made before building, so the list covers the latest run only. Output, authored
 * files and the record of earlier runs live in one temp folder per test, which is what a second
 * Run compares against. Find and the command line parser are tested separately, without a build.
 */
using System.Text;
using Gymnast.Engine.Tests.Platform;
using Gymnast.Tools.Content;

namespace Gymnast.Engine.Tests.Content;

/// <summary>The content tools' build loop: what it makes again, what it leaves, what an artist's file does.</summary>
public class ContentRunTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// The key becomes the file name. The value is both the text that describes the unit and the
    /// content its maker writes, so editing it makes that unit count as changed.
    /// </summary>
    private readonly Dictionary<string, string> rows = new() { ["a"] = "red", ["b"] = "blue", ["c"] = "green" };
    private readonly List<string> made = [];

    private string Output => temp["out"];
    private string Authored => temp["assets"];

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The query is lazy: it reads rows anew on each enumeration, so edits between runs are seen. A
    /// key enters made only when the build calls the maker, not when the unit is listed.
    /// </summary>
    private IEnumerable<ContentUnit> Units() => rows.Select(r => ContentUnit.One($"pic/{r.Key}.txt", r.Value, () =>
    {
        made.Add(r.Key);
        return Encoding.UTF8.GetBytes(r.Value);
    }));

    private ContentRun.Counts Run(IEnumerable<ContentUnit>? units = null)
    {
        made.Clear();
        return ContentRun.Build("Test", typeof(ContentRunTests).Assembly, units ?? Units(), Output, Authored);
    }

    private string Read(string name) => File.ReadAllText(Path.Combine(Output, "pic", name + ".txt"));

    [Fact]
    public void A_second_run_makes_nothing_and_a_changed_row_remakes_only_its_own_file()
    {
        // As these tests show, the four counts are units made, left alone, taken from an authored
        // file, and removed.
        Assert.Equal(new ContentRun.Counts(3, 0, 0, 0), Run());
        Assert.Equal(new ContentRun.Counts(0, 3, 0, 0), Run());
        Assert.Empty(made);

        rows["b"] = "purple";
        Assert.Equal(new ContentRun.Counts(1, 2, 0, 0), Run());
        Assert.Equal(["b"], made);
        Assert.Equal("purple", Read("b"));
    }

    [Fact]
    public void A_file_deleted_from_the_output_is_made_again()
    {
        Run();
        File.Delete(Path.Combine(Output, "pic", "c.txt"));
        Run();
        Assert.Equal(["c"], made);
        Assert.Equal("green", Read("c"));
    }

    [Fact]
    public void An_artists_file_wins_and_taking_it_away_brings_back_the_made_one()
    {
        Run();
        Directory.CreateDirectory(Path.Combine(Authored, "pic"));
        File.WriteAllText(Path.Combine(Authored, "pic", "a.txt"), "painted");
        Assert.Equal(new ContentRun.Counts(0, 2, 1, 0), Run());
        Assert.Equal("painted", Read("a"));

        // The row for "a" has not changed, yet it must be made again, because the output still
        // holds the painted text.
        File.Delete(Path.Combine(Authored, "pic", "a.txt"));
        Run();
        Assert.Equal(["a"], made);
        Assert.Equal("red", Read("a"));
    }

    [Fact]
    public void A_row_taken_out_of_the_catalogue_takes_its_file_with_it()
    {
        Run();
        rows.Remove("c");
        Assert.Equal(new ContentRun.Counts(0, 2, 0, 1), Run());
        Assert.False(File.Exists(Path.Combine(Output, "pic", "c.txt")));
    }

    [Fact]
    public void A_damaged_record_only_costs_a_full_remake()
    {
        Run();
        // The record is stored under the name given to Build. With it unreadable, all three units
        // are made again although their files are still in place.
        File.WriteAllText(Path.Combine(Output, ContentRun.StateFolder, "Test.json"), "{ not json");
        Assert.Equal(new ContentRun.Counts(3, 0, 0, 0), Run());
    }

    [Fact]
    public void A_unit_that_fails_keeps_what_was_made_before_it()
    {
        // Makes "a" and then throws. The next run makes only "b" and "c", so the record of "a"
        // must be saved even when the exception leaves Build.
        var failing = Units().Take(1).Append(ContentUnit.One("pic/bad.txt", "", () => throw new InvalidDataException("bad row")));
        Assert.Throws<InvalidDataException>(() => Run(failing));
        Assert.Equal(["a"], made);
        Run();
        Assert.Equal(["b", "c"], made);
    }

    [Fact]
    public void Two_units_of_one_name_are_refused() =>
        Assert.Throws<InvalidOperationException>(() => Run(Units().Concat(Units().Take(1))));

    [Theory]
    [InlineData("pic/b.txt", "pic/b.txt")]
    [InlineData("pic/b", "pic/b.txt")]
    [InlineData("b", "pic/b.txt")]
    public void An_item_is_found_by_its_path_or_its_name(string id, string file)
    {
        // The hit is a unit plus an index into its files. A whole path, a path without extension
        // and a bare name all lead to the same file, with no other candidates.
        var hit = ContentRun.Find(Units(), id, out var others);
        Assert.NotNull(hit);
        Assert.Equal(file, hit.Value.Unit.Files![hit.Value.Index]);
        Assert.Empty(others);
        Assert.Null(ContentRun.Find(Units(), "d", out _));
    }

    /// <summary>
    /// A row with null for both expected values means the arguments are refused and Parse returns
    /// null, as when --only comes without --png or after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "out", "assets" }, "out", null)]
    [InlineData(new[] { "--only", "b", "--png", "b.png" }, null, "b")]
    [InlineData(new[] { "--only", "b", "--png", "b.png", "assets" }, null, "b")]
    [InlineData(new[] { "out" }, null, null)]
    [InlineData(new[] { "--only", "b" }, null, null)]
    [InlineData(new[] { "--png", "b.png", "--only", "b" }, null, null)]
    public void The_command_line_makes_everything_or_one_item(string[] args, string? output, string? only)
    {
        var parsed = ContentArgs.Parse("Test", args, "source");
        Assert.Equal(output, parsed?.Output);
        Assert.Equal(only, parsed?.Only);
        // With five arguments the last one is the authored folder; with four, the default "source"
        // applies.
        if (only is not null) Assert.Equal(args.Length == 5 ? "assets" : "source", parsed!.Authored);
    }
}
