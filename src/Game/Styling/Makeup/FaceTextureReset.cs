using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>
/// Gives a character an unpainted face again: fresh copies of the clean head texture, of its two makeup layers and
/// of the clean eyelashes. The makeup scene starts every visit from it, and the character choice when she becomes
/// another girl, since makeup is painted into all four (blush into the head's own texture, lashes into theirs).
/// </summary>
public static class FaceTextureReset
{
    public const string HeadPath = "texture/face/face_001";
    public const string EyelashPath = "texture/eyelash/eyelash_001";
    public const string MainProperty = "_MainTex", Layer1Property = "_LayerTex1", Layer2Property = "_LayerTex2";

    /// <summary>The clean textures as the scenes hold them: the head, its two empty layers and the eyelashes.</summary>
    public static (Texture2D? Head, Texture2D Layer1, Texture2D Layer2, Texture2D? Eyelash) LoadClean() =>
        (Resources.Load<Texture2D>(HeadPath), ZuvoMakeupControlPaint.BlankLayer(), ZuvoMakeupControlPaint.BlankLayer(), Resources.Load<Texture2D>(EyelashPath));

    /// <summary>Resets her head's three textures and her eyelashes' main texture, each through <paramref name="reset"/> (source, target, property).</summary>
    public static void Clean(ZuvoRoleEntity role, Texture2D? head, Texture2D? layer1, Texture2D? layer2, Texture2D? eyelash, Action<Texture2D?, SceneObject?, string> reset)
    {
        if (role.Body is not { } body) return;
        var face = body.GetRenderer(ZuvoRoleRendererID.Head)?.SceneObject;
        reset(head, face, MainProperty);
        reset(layer1, face, Layer1Property);
        reset(layer2, face, Layer2Property);
        reset(eyelash, body.GetRenderer(ZuvoRoleRendererID.Eyelash)?.SceneObject, "");
    }

    /// <summary>
    /// Puts a fresh copy of the source on the target's first skinned renderer, as its main texture when the property
    /// is empty or the main one, else under the property. Nothing changes without a source or a renderer.
    /// </summary>
    /// <returns>The texture it replaced and the copy it put there; both null when nothing changed.</returns>
    public static (Texture? Replaced, Texture2D? Copy) Put(Texture2D? source, SceneObject? target, string propertyName)
    {
        if (source is null || target?.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } renderer) return (null, null);
        var copy = new Texture2D(source.Width, source.Height) { Name = source.Name };
        copy.SetPixels32(source.GetPixels32());
        copy.Apply();
        var material = renderer.Material;
        bool main = string.IsNullOrEmpty(propertyName) || propertyName == MainProperty;
        var old = main ? material.MainTexture : material.GetTexture(propertyName);
        if (main) material.MainTexture = copy;
        else material.SetTexture(propertyName, copy);
        return (old, copy);
    }
}
