/*
 * Parses the arguments, then runs the game or exits early.
 */
using Gymnast.App;

var parsed = CommandLineOptions.Parse(args, Console.Out, Console.Error);
if (!parsed.ShouldRun) return parsed.ExitCode;
// ShouldRun was true, so Options is not null.
return new GameHost(parsed.Options!, Console.Error).Run();
