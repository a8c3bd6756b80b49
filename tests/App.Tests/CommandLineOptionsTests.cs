/*
 * Runs command lines through CommandLineOptions.Parse and checks the options, the exit code and
 * the text written to the two writers. Most tests go through the Parse helper, which splits the
 * line and collects all the results; the debug tools test calls the parser directly because it
 * also chooses the kind of build. A refused line and a help request both give ShouldRun false, so
 * those tests check the exit code as well.
 */
namespace Gymnast.App.Tests;

public class CommandLineOptionsTests
{
    /// <summary>
    /// Splits on spaces only, with no quoting, so an argument in a test line cannot itself contain
    /// a space. An empty line gives no arguments at all.
    /// </summary>
    private static (ParseOutcome Outcome, string Output, string Error) Parse(string commandLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Tuple elements are evaluated from left to right, so the parser has finished writing
        // before the two writers are read.
        return (CommandLineOptions.Parse(args, output, error), output.ToString(), error.ToString());
    }

    /// <summary>
    /// Covers both ways of giving a value (--frames 300 and --frames=60), an upper-case .PNG
    /// ending, and a negative seed that must be read as a value, not as an option.
    /// </summary>
    public static TheoryData<string, AppOptions> ValidLines => new()
    {
        { "", new AppOptions() },
        { "--headless --frames 300", new AppOptions { Headless = true, Frames = 300 } },
        { "--frames=60 --screenshot out/shot.PNG", new AppOptions { Frames = 60, Screenshot = "out/shot.PNG" } },
        { "--data /tmp/g --scene Map", new AppOptions { DataFolder = "/tmp/g", Scene = "Map" } },
        { "--headless --script taps.txt", new AppOptions { Headless = true, Script = "taps.txt" } },
        { "--headless --server http://127.0.0.1:5080/", new AppOptions { Headless = true, Server = "http://127.0.0.1:5080/" } },
        { "--seed 10", new AppOptions { Seed = 10 } },
        { "--seed -2147483648", new AppOptions { Seed = int.MinValue } },
        { "--debug-tools --scene Map", new AppOptions { DebugTools = true, Scene = "Map" } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void ValidLinesGiveTheirOptions(string commandLine, AppOptions expected)
    {
        var (outcome, _, error) = Parse(commandLine);
        Assert.True(outcome.ShouldRun, error);
        // The expected options are a separate instance, so this needs equality by value; a row
        // sets only what its line changes and leaves the rest at the defaults.
        Assert.Equal(expected, outcome.Options);
    }

    /// <summary>
    /// Each row pairs a line with a fragment of its error. 2147483648 is one above int.MaxValue, so
    /// it fails as a seed although it is a whole number.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unrecognized command or argument '--fullscreen'")]
    [InlineData("--headless extra", "Unrecognized command or argument 'extra'")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames ten", "positive whole number of frames, not 'ten'")]
    [InlineData("--frames 0", "not '0'")]
    [InlineData("--frames -5", "not '-5'")]
    [InlineData("--frames 99999999999", "not '99999999999'")]
    [InlineData("--screenshot shot.jpg", "does not end in .png")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--headless --screenshot shot.png", "No screenshot can be taken in headless mode")]
    [InlineData("--scene", "--scene")]
    [InlineData("--data", "--data")]
    [InlineData("--script", "--script")]
    [InlineData("--server 127.0.0.1:5080", "--server needs an http or https address")]
    [InlineData("--server ftp://host/", "--server needs an http or https address")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed ten", "--seed needs a whole number")]
    [InlineData("--seed 2147483648", "not '2147483648'")]
    [InlineData("--seed 1.5", "not '1.5'")]
    public void BadLinesAreRefusedWithExitCode2(string commandLine, string expectedMessage)
    {
        var (outcome, _, error) = Parse(commandLine);
        Assert.False(outcome.ShouldRun);
        Assert.Equal(ExitCodes.BadUsage, outcome.ExitCode);
        Assert.Contains(expectedMessage, error);
        // Whatever the mistake, the error text must also point the user to --help.
        Assert.Contains("--help", error);
    }

    /// <summary>
    /// The last two columns say whether the line runs and whether the tools are then on. A release
    /// build refuses only the option itself: its empty line still runs.
    /// </summary>
    [Theory]
    [InlineData(true, "", true, false)]
    [InlineData(true, "--debug-tools", true, true)]
    [InlineData(false, "", true, false)]
    [InlineData(false, "--debug-tools", false, false)]
    public void OnlyADebugBuildTakesTheDebugToolsOption(bool debugBuild, string commandLine, bool runs, bool tools)
    {
        var error = new StringWriter();
        var outcome = CommandLineOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), new StringWriter(), error, debugBuild);
        Assert.Equal(runs, outcome.ShouldRun);
        // Options are read only for a line that runs; a refused one is checked by its message.
        if (runs) Assert.Equal(tools, outcome.Options!.DebugTools);
        else Assert.Contains("release build has no debug tools", error.ToString());
    }

    [Fact]
    public void HelpListsEveryOptionAndDoesNotRun()
    {
        var (outcome, output, _) = Parse("--help");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        // The list is written by hand, so a new option is checked here only once it is added.
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data", "--scene", "--script", "--server", "--seed", "--debug-tools", "--help" })
            Assert.Contains(option, output);
        Assert.DoesNotContain("--version", output);
    }
}
