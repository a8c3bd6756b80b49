/*
 * Treats a sprite and its optional material as one unit: linking, loading, unloading and printing
 * each extend the base step to the material holder when there is one.
 */
using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Holds an icon sprite and, when it has one, the material it is drawn with.</summary>
public sealed class ZuvoAssetSpriteHolder : ZuvoAssetHolder<Sprite>
{
#pragma warning disable IDE1006
    public ZuvoAssetMaterialHolder? materialHolder;
#pragma warning restore IDE1006

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        materialHolder?.LinkParent(this);
    }

    protected override void LoadProcess()
    {
        base.LoadProcess();
        if (materialHolder is { AssetIsLoaded: false }) materialHolder.LoadAsset();
    }

    protected override IEnumerator LoadAsyncProcess()
    {
        yield return base.LoadAsyncProcess();
        // The material starts only after the sprite's routine has finished, and LoadAssetAsync
        // itself skips a material that is already loaded, so no flag test is needed here.
        if (materialHolder is not null) yield return materialHolder.LoadAssetAsync(null);
    }

    protected override void UnloadProcess()
    {
        materialHolder?.UnloadAsset();
        base.UnloadProcess();
    }

    public override string PrintContent(string indentations) =>
        base.PrintContent(indentations) + (materialHolder is null ? "" : "\n" + materialHolder.Print(indentations + "\t") + indentations);
}
