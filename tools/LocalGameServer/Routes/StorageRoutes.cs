namespace Gymnast.Tools.LocalGameServer;

/// <summary>The storage path: pictures such as event banners, by bucket and name, readable without a login.</summary>
public static class StorageRoutes
{
    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapGet("/storage/{**path}", (string path) =>
            server.Store.StoredFile(path) is { } file ? Results.Bytes(file.Data, file.ContentType) : Results.NotFound());
    }
}
