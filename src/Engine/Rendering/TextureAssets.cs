namespace Gymnast.Engine;

/// <summary>Makes PNG and JPEG files loadable through <see cref="Resources"/> as textures, and as sprites of the whole image.</summary>
public static class TextureAssets
{
    private static readonly string[] imageExtensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>
    /// Registers every PNG and JPEG file below <paramref name="folder"/> as a texture under <paramref name="resourcePrefix"/>
    /// followed by its relative path without extension ("texture/eye/eye_001"); loading the same path as a
    /// <see cref="Sprite"/> gives a sprite of the whole texture. Files are read on first load; one that cannot be read
    /// is logged and loads as null. Answers how many files were registered.
    /// </summary>
    public static int RegisterTextureFiles(string folder, string resourcePrefix = "")
    {
        int n = 0;
        foreach (var (path, resourcePath) in AssetFiles.Under(folder, resourcePrefix, imageExtensions))
        {
            Resources.Register<Texture2D>(resourcePath, () => LoadFile(path, resourcePath)!);
            n++;
        }
        return n;
    }

    private static Texture2D? LoadFile(string file, string name)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"texture '{name}' could not be read: {e.Message}");
            return null;
        }
        var texture = new Texture2D(2, 2) { Name = Path.GetFileNameWithoutExtension(file) };
        if (texture.LoadImage(bytes))
        {
            // The file is the texture's pixels as loaded: once they are uploaded, the CPU copy can be read from it again.
            texture.KeepReloadable(() => Reread(file));
            return texture;
        }
        EngineConsole.Error($"texture '{name}' is not a readable image");
        return null;
    }

    private static Color32[]? Reread(string file)
    {
        try { return ImageConversion.TryDecode(File.ReadAllBytes(file), out var image) ? image.Pixels : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
