namespace Gymnast.Engine;

/// <summary>Makes glTF binary models loadable through <see cref="Resources"/>.</summary>
public static class ModelAssets
{
    /// <summary>
    /// Registers every .glb file below <paramref name="folder"/>: a template under its relative path without extension
    /// ("role/head/head"), each material under that path, "/" and the material's name, and each animation as a clip
    /// under that path, "/" and the animation's name, so <c>Resources.LoadAll&lt;AnimationClip&gt;</c> of the model's
    /// path finds its clips. Files are read now (textures they name must already be registered); one that cannot be
    /// read is logged and skipped. Answers how many models were registered.
    /// </summary>
    public static int RegisterModelFiles(string folder, string resourcePrefix = "")
    {
        int n = 0;
        foreach (var (file, resourcePath) in AssetFiles.Under(folder, resourcePrefix, ".glb"))
        {
            ImportedModel model;
            try { model = GltfImporter.Read(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                EngineConsole.Error($"model '{resourcePath}' could not be read: {e.Message}");
                continue;
            }
            Register(resourcePath, model);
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
}
