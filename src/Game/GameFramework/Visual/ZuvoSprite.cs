using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Puts a sprite loaded by resource path into a UI image.</summary>
public static class ZuvoSprite
{
    /// <summary>Sets the image's sprite (and, when asked, its native size); a path that names no sprite is logged and changes nothing.</summary>
    public static void SetSprite(Image image, string path, bool nativeSize)
    {
        var sprite = ResourceManager.Load<Sprite>(path);
        if (sprite is null)
        {
            EngineConsole.Error(path + " : not sprite");
            return;
        }
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }

    public static void SetSpriteWithRealPath(Image image, string path, bool nativeSize) => SetSprite(image, path, nativeSize);
}
