namespace Gymnast.Character;

/// <summary>A body: bone ids to the skeleton's bone names, renderer ids to the worn items' renderer names.</summary>
public sealed class ZuvoRoleBodyHolder : ZuvoHolderBase
{
#pragma warning disable IDE1006
    public Dictionary<string, string> bodyBones = [];
    public Dictionary<string, string> bodyRenderers = [];
#pragma warning restore IDE1006

    public override string PrintContent(string indentations) =>
        $"{base.PrintContent(indentations)}\n" + PrintSubValues("bodyBones", bodyBones, indentations + "\t")
        + PrintSubValues("bodyRenderers", bodyRenderers, indentations + "\t") + indentations;
}
