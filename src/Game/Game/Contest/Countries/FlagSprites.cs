using Gymnast.Engine;

namespace Gymnast.Game.Contest;

/// <summary>
/// The country flags painted at build time into the assets' "Flags" folder, registered as the sprites
/// "Flags/" + lower-case code; each is read when first loaded.
/// </summary>
public static class FlagSprites
{
    public const string Folder = "Flags";

    /// <summary>Registers every flag picture found; none when the folder is missing.</summary>
    public static void Register()
    {
        string folder = Path.Combine(Resources.AssetsRoot, Folder);
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            string path = Folder + "/" + name;
            Resources.Register<Sprite>(path, () => Load(file, path));
        }
    }

    private static Sprite Load(string file, string path)
    {
        var texture = ImageConversion.LoadTexture(File.ReadAllBytes(file))
            ?? throw new InvalidDataException(path + " is not a picture");
        texture.Name = path;
        return Sprite.Create(texture);
    }
}
