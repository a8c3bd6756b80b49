namespace Gymnast.Tools.ModelTool;

/// <summary>How much one bone moves a vertex.</summary>
public readonly record struct Influence(string Bone, float Weight);
