using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Gymnast.App;

/// <summary>The executable's options, their checks and the help text.</summary>
public static class CommandLineOptions
{
    /// <summary>True when this executable is a debug build, the only kind that has the debug tools.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Reads <paramref name="args"/>; help goes to <paramref name="output"/>, errors to <paramref name="error"/>.</summary>
    public static ParseOutcome Parse(string[] args, TextWriter output, TextWriter error) => Parse(args, output, error, IsDebugBuild);

    /// <summary>Reads <paramref name="args"/> as an executable of the given build flavour would.</summary>
    public static ParseOutcome Parse(string[] args, TextWriter output, TextWriter error, bool debugBuild)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window: nothing is drawn and time is simulated." };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames.", HelpName = "N", CustomParser = ParseFrameCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame as a PNG file (needs a window).", HelpName = "FILE" };
        var data = new Option<string?>("--data") { Description = "Folder of the database, settings and pictures (default: the user's data folder).", HelpName = "DIR" };
        var scene = new Option<string?>("--scene") { Description = "Enter a scene: a game scene after a normal start, any other registered scene directly (debugging).", HelpName = "NAME" };
        var script = new Option<string?>("--script") { Description = "Play scripted input from a file: one tap, drag, key or wait per line, in frames (test runs).", HelpName = "FILE" };
        var server = new Option<string?>("--server") { Description = "Play against the game server at this http or https address.", HelpName = "URL" };
        var seed = new Option<int?>("--seed") { Description = "Seed the game's random draws, so that the same input plays the same game (test runs).", HelpName = "N", CustomParser = ParseSeed };
        var debugTools = new Option<bool>("--debug-tools") { Description = "Show the debug overlay, panel and GM window (debug builds only)." };
        debugTools.Validators.Add(r =>
        {
            if (!debugBuild && r.GetValueOrDefault<bool>())
                r.AddError("--debug-tools needs a debug build: this release build has no debug tools (build without -c Release).");
        });
        server.Validators.Add(r =>
        {
            var url = r.GetValueOrDefault<string?>();
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                r.AddError($"--server needs an http or https address such as http://127.0.0.1:5080/, not '{url}'.");
        });

        screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(path)) r.AddError("--screenshot needs a file name.");
            else if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--screenshot writes PNG files: '{path}' does not end in .png.");
        });
        RequireText(data, "--data needs a folder.");
        RequireText(scene, "--scene needs a scene name.");
        RequireText(script, "--script needs a file name.");
        script.AcceptLegalFilePathsOnly();
        screenshot.AcceptLegalFilePathsOnly();
        data.AcceptLegalFilePathsOnly();

        var root = new RootCommand("Gymnast: a children's game about a young gymnast.");
        foreach (var o in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(o);
        root.Options.Add(headless);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(data);
        root.Options.Add(scene);
        root.Options.Add(script);
        root.Options.Add(server);
        root.Options.Add(seed);
        root.Options.Add(debugTools);
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
                r.AddError("No screenshot can be taken in headless mode: nothing is drawn. Drop --headless (use xvfb-run -a without a display).");
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine("gymnast: " + e.Message);
            error.WriteLine("Try 'gymnast --help' for the options.");
            return new ParseOutcome(null, ExitCodes.BadUsage);
        }
        if (result.Action is HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParseOutcome(null, ExitCodes.Ok);
        }
        return new ParseOutcome(new AppOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            DataFolder = result.GetValue(data),
            Scene = result.GetValue(scene),
            Script = result.GetValue(script),
            Server = result.GetValue(server),
            Seed = result.GetValue(seed),
            DebugTools = result.GetValue(debugTools),
        }, ExitCodes.Ok);
    }

    private static void RequireText(Option<string?> option, string message)
        => option.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError(message);
        });

    private static int? ParseSeed(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        r.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    private static int? ParseFrameCount(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        r.AddError($"--frames needs a positive whole number of frames, not '{text}'.");
        return null;
    }
}
