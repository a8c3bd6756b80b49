namespace Gymnast.Engine;

/// <summary>Makes glTF binary models loadable through <see cref="Resources"/>.</summary>
public static class ModelAssets
{
    /// <summary>
    /// Registers every .glb file below <paramref name="folder"/>: a template under its relative path without extension
    /// ("role/head/head"), each material under that path, "/" and the material's name, and each animation as a clip
    /// under that path, "/" and the animation's name, so <c>Resources.LoadAll&lt;AnimationClip&gt;</c> of the model's
    /// path finds its clips. Only the names are read now; the model is read on the first load of any of them (the
    /// textures its materials name must be registered by then). A file that cannot be read is logged: now when its
    /// names are unreadable, else on that first load, which then gives null. Answers how many models were registered.
    /// </summary>
    public static int RegisterModelFiles(string folder, string resourcePrefix = "")
    {
        int n = 0;
        foreach (var (file, resourcePath) in AssetFiles.Under(folder, resourcePrefix, ".glb"))
        {
            (string[] Materials, string[] Animations) names;
            try
            {
                using var stream = File.OpenRead(file);
                names = GlbNames.Read(stream);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                EngineConsole.Error($"model '{resourcePath}' could not be read: {e.Message}");
                continue;
            }
            var model = new Lazy<ImportedModel?>(() => Read(file, resourcePath));
            Resources.RegisterTemplate(resourcePath, () => model.Value?.Build() ?? new SceneObject(Path.GetFileNameWithoutExtension(file)));
            foreach (var name in names.Materials) Resources.Register(resourcePath + "/" + name, () => model.Value?.Materials.GetValueOrDefault(name)!);
            foreach (var name in names.Animations) Resources.Register(resourcePath + "/" + name, () => model.Value?.Clips.FirstOrDefault(c => c.Name == name)!);
            n++;
        }
        return n;
    }

    /// <summary>Registers one imported model, its materials and its clips under a resource path.</summary>
    public static void Register(string resourcePath, ImportedModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Resources.RegisterTemplate(resourcePath, model.Build);
        foreach (var (name, material) in model.Materials) Resources.Register(resourcePath + "/" + name, () => material);
        foreach (var clip in model.Clips) Resources.Register(resourcePath + "/" + clip.Name, () => clip);
    }

    private static ImportedModel? Read(string file, string resourcePath)
    {
        try { return GltfImporter.Read(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            EngineConsole.Error($"model '{resourcePath}' could not be read: {e.Message}");
            return null;
        }
    }
}
