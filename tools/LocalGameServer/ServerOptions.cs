using System.Globalization;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The server's command line.</summary>
public sealed record ServerOptions
{
    /// <summary>Loopback port; 0 picks a free one.</summary>
    public int Port { get; init; } = 5080;

    /// <summary>The server's SQLite file.</summary>
    public string Database { get; init; } = "server.db";

    /// <summary>Clients whose "clientVersion" is lower are told to update (error 17); null accepts every version.</summary>
    public string? MinClientVersion { get; init; }

    /// <summary>The address an update demand points to.</summary>
    public string UpdateUrl { get; init; } = "https://example.invalid/gymnast/update";

    /// <summary>Faults active from the start, in the control requests' form.</summary>
    public IReadOnlyList<Fault> Faults { get; init; } = Array.Empty<Fault>();

    /// <summary>File the base address is written to once the server listens, for scripts that chose port 0.</summary>
    public string? UrlFile { get; init; }

    /// <summary>The ISO 3166 alpha-2 code every player's country request is answered with.</summary>
    public string Country { get; init; } = "GB";

    /// <summary>Seconds after which the server stops by itself; null runs until stopped.</summary>
    public double? Lifetime { get; init; }

    /// <summary>Serves the admin routes and the control routes, which let anyone on the machine change and read it: for tests only.</summary>
    public bool ForTests { get; init; }

    public const string Usage = """
        LocalGameServer: a stand-in of the game server on 127.0.0.1.
          --port N                 loopback port (default 5080; 0 picks a free one)
          --db FILE                the server's SQLite file (default server.db)
          --min-client-version V   clients with a lower "clientVersion" must update
          --update-url URL         the address an update demand names
          --fault FAULT            a fault from the start, such as "method=GET,path=version,kind=status,status=500,count=3"
          --url-file FILE          write the base address there once listening
          --lifetime SECONDS       stop by itself after that long
          --country CODE           the players' country, an ISO 3166 alpha-2 code (default GB)
          --for-tests              also serve the admin and control routes (for tests only)
        """;

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a readable message when they are wrong.</summary>
    public static ServerOptions Parse(string[] args)
    {
        var options = new ServerOptions();
        var faults = new List<Fault>();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(name + " needs a value");
            options = name switch
            {
                "--port" => options with { Port = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p <= 65535 ? p : throw new ArgumentException("--port needs a port number") },
                "--db" => options with { Database = Value() },
                "--min-client-version" => options with { MinClientVersion = Value() },
                "--update-url" => options with { UpdateUrl = Value() },
                "--url-file" => options with { UrlFile = Value() },
                "--lifetime" => options with { Lifetime = double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 ? s : throw new ArgumentException("--lifetime needs a positive number of seconds") },
                "--country" => options with { Country = Value() is { Length: 2 } code && code.All(char.IsAsciiLetterUpper) ? code : throw new ArgumentException("--country needs an upper-case two-letter code") },
                "--fault" => Add(options, faults, Fault.Parse(Value())),
                "--for-tests" => options with { ForTests = true },
                _ => throw new ArgumentException("unknown option " + name),
            };
        }
        return options with { Faults = faults };
    }

    private static ServerOptions Add(ServerOptions options, List<Fault> faults, Fault fault)
    {
        faults.Add(fault);
        return options;
    }
}
