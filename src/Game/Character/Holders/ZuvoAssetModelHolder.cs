using System.Collections;
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// Holds a model's object template with its materials; <see cref="targetSmrs"/> names the renderers inside the model
/// that take the materials (none named: every renderer).
/// </summary>
public sealed class ZuvoAssetModelHolder : ZuvoAssetHolder<Template>
{
#pragma warning disable IDE1006
    public List<ZuvoAssetMaterialHolder> materialHolders = [];
    public List<string> targetSmrs = [];
#pragma warning restore IDE1006

    /// <summary>The renderer names of <see cref="targetSmrs"/>, built when linked.</summary>
    [JsonIgnore] public HashSet<string> TargetSmrSet { get; private set; } = new(StringComparer.Ordinal);

    public override void LinkParent(ZuvoHolderBase? parentHolder)
    {
        base.LinkParent(parentHolder);
        LinkSubHolders(materialHolders);
        TargetSmrSet = new HashSet<string>(targetSmrs ?? [], StringComparer.Ordinal);
    }

    protected override void LoadProcess()
    {
        base.LoadProcess();
        LoadSubHolderAssets(materialHolders);
    }

    protected override IEnumerator LoadAsyncProcess()
    {
        yield return base.LoadAsyncProcess();
        yield return LoadAsyncSubHolderAssets(materialHolders);
    }

    protected override void UnloadProcess()
    {
        UnloadSubHolderAssets(materialHolders);
        base.UnloadProcess();
    }

    public override string PrintContent(string indentations)
    {
        string inner = indentations + "\t";
        return base.PrintContent(indentations) + "\n" + PrintSubHolders("materialHolders", materialHolders, inner) + PrintSubValues("targetSmrs", targetSmrs, inner) + indentations;
    }
}
