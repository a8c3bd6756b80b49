using Gymnast.Tools.Content;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Models the tool makes together: a name, what they are made from besides the tool's code, the builder, and their
/// paths (without ".glb") where known before building.
/// </summary>
public sealed record ModelUnit(string Name, string Inputs, Func<IReadOnlyList<ModelBlueprint>> Build, IReadOnlyList<string>? Paths = null)
{
    /// <summary>One model, named by its path; building it checks the builder made that path.</summary>
    public static ModelUnit One(string path, string inputs, Func<ModelBlueprint> build) => new(path, inputs, () =>
    {
        var model = build();
        return model.Path == path ? [model] : throw new InvalidOperationException($"the model '{path}' was built as '{model.Path}'");
    }, [path]);

    public ContentUnit ToContent() => new(Name, Inputs,
        () => Build().Select(m => new ContentFile(m.Path + ".glb", GlbWriter.Write(m))).ToList(),
        Paths?.Select(p => p + ".glb").ToList());
}
