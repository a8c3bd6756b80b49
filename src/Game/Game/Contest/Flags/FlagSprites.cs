using Gymnast.Engine;

namespace Gymnast.Game.Contest;

/// <summary>
/// The pictures painted at build time: the country flags in the assets' "Flags" folder, registered as the sprites
/// "Flags/" + lower-case code, and the contest's icons in "Icons", registered under their own names ("ico_top1").
/// Each is read when first loaded.
/// </summary>
public static class FlagSprites
{
    public const string Folder = "Flags";
    public const string IconFolder = "Icons";

    /// <summary>Registers every picture found; none when a folder is missing.</summary>
    public static void Register()
    {
        RegisterFolder(Folder, Folder + "/");
        RegisterFolder(IconFolder, "");
    }

    private static void RegisterFolder(string folderName, string prefix)
    {
        string folder = Path.Combine(Resources.AssetsRoot, folderName);
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png"))
        {
            string path = prefix + Path.GetFileNameWithoutExtension(file);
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
