/*
 * Turns the benchmark's arguments into an immutable set of options, starting from defaults that
 * each recognised name replaces. Parse reports an unknown name or a missing or non-positive value
 * as an ArgumentException, which Program prints with Usage before it exits with code 2.
 */
using System.Globalization;

namespace Gymnast.Bench.ServerLoad;

/// <summary>The benchmark's command line.</summary>
public sealed record LoadOptions
{
    public int Clients { get; init; } = 200;
    public double Seconds { get; init; } = 60;

    /// <summary>Seconds a request may take before it counts as timed out: the game's own limit.</summary>
    public double Timeout { get; init; } = 15;

    /// <summary>The record each client uploads and reads back.</summary>
    public string Record { get; init; } = "GameRecordState";

    /// <summary>A running server to load instead of starting one.</summary>
    public string? Server { get; init; }

    /// <summary>
    /// The defaults named here are written by hand, so change them together with the property
    /// initialisers.
    /// </summary>
    public const string Usage = """
        ServerLoad: many players against the local game server, each logging in, then uploading and downloading its
        own record again and again.
          --clients N      players at once (default 200)
          --seconds T      how long they play (default 60)
          --timeout S      seconds before a request counts as timed out (default 15, as the game)
          --record NAME    the record uploaded (default GameRecordState; progressState changes every friend row)
          --server URL     load a server already running instead of starting one
        """;

    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Advances the loop's own index: for "--clients 50" it moves i from 0 to 1, and the
            // loop then steps to 2, the next name.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(name + " needs a value");
            double Positive() => double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v > 0 ? v : throw new ArgumentException(name + " needs a positive number");
            // A repeated option overrides the earlier one. The server address ends in exactly one
            // slash because the clients resolve relative paths against it, and without the slash
            // its last path segment would be dropped.
            options = name switch
            {
                "--clients" => options with { Clients = (int)Positive() },
                "--seconds" => options with { Seconds = Positive() },
                "--timeout" => options with { Timeout = Positive() },
                "--record" => options with { Record = Value() },
                "--server" => options with { Server = Value().TrimEnd('/') + "/" },
                _ => throw new ArgumentException("unknown option " + name),
            };
        }
        return options;
    }
}
