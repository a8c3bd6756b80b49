using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>The server, started on 127.0.0.1: Kestrel, the fault layer and one group of routes per part of the protocol.</summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private GameServerHost(WebApplication app, ServerContext context, string baseUrl)
    {
        _app = app;
        Context = context;
        BaseUrl = baseUrl;
    }

    /// <summary>The base address the game is given, ending in "/".</summary>
    public string BaseUrl { get; }

    public ServerContext Context { get; }

    /// <summary>Starts listening; with port 0 a free port is chosen (see <see cref="BaseUrl"/>).</summary>
    public static async Task<GameServerHost> StartAsync(ServerOptions options, TimeProvider? time = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = Array.Empty<string>(), ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        var context = new ServerContext(options, time ?? TimeProvider.System);
        var app = builder.Build();
        FaultMiddleware.Use(app, context);
        PlayerRoutes.Map(app, context);
        TimeRoutes.Map(app, context);
        if (options.ForTests)
        {
            AdminRoutes.Map(app, context);
            ControlRoutes.Map(app, context);
        }
        SocialRoutes.Map(app, context);
        StorageRoutes.Map(app, context);
        FriendRoutes.Map(app, context);
        TeamRoutes.Map(app, context);
        EventRoutes.Map(app, context);
        AnalyticsRoutes.Map(app, context);
        try
        {
            await app.StartAsync();
        }
        catch
        {
            context.Dispose();
            await app.DisposeAsync();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GameServerHost(app, context, address.TrimEnd('/') + "/");
    }

    /// <summary>Ends when the server has stopped.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Context.Dispose();
    }
}
