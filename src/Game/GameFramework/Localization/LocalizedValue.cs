using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>
/// Puts a localised value on an object: the text of its UI text, or the sprite at that path on its UI image, so one
/// key can name a label's text or an image's picture.
/// </summary>
internal static class LocalizedValue
{
    /// <summary>Localises the key (the text's current text when the key is empty); answers the key used.</summary>
    public static string Apply(SceneObject obj, string key, bool resetImageSize)
    {
        var text = obj.GetComponent<Text>();
        if (string.IsNullOrEmpty(key)) key = text?.Value ?? "";
        if (key.Length == 0) return key;
        var value = ZuvoLocalization.Get(key);
        if (value.Length == 0) return key;
        if (text is not null) text.Value = value;
        if (obj.GetComponent<Image>() is { } image && Resources.Load<Sprite>(value) is { } sprite)
        {
            image.Sprite = sprite;
            if (resetImageSize) image.SetNativeSize();
        }
        return key;
    }
}
