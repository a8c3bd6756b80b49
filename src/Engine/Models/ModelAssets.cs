using SharpGLTF.Schema2;

namespace Gymnast.Engine;

/// <summary>Makes glTF binary models loadable through <see cref="Resources"/>.</summary>
public static class ModelAssets
{
    /// <summary>The model files registered from folders, by resource path, for <see cref="ReadAhead"/>.</summary>
    private static readonly Dictionary<string, ModelFile> files = new(StringComparer.Ordinal);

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
        var found = AssetFiles.Under(folder, resourcePrefix, ".glb").ToArray();
        // At launch this is every model of the game, a couple of hundred files: their names are read side by side,
        // then registered in path order as one reader would.
        var read = new (string[] Materials, string[] Animations)[found.Length];
        var failures = new string?[found.Length];
        Parallel.For(0, found.Length, i =>
        {
            try
            {
                using var stream = File.OpenRead(found[i].File);
                read[i] = GlbNames.Read(stream);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                failures[i] = e.Message;
            }
        });
        int n = 0;
        for (int i = 0; i < found.Length; i++)
        {
            var (file, resourcePath) = found[i];
            if (failures[i] is { } failure)
            {
                EngineConsole.Error($"model '{resourcePath}' could not be read: {failure}");
                continue;
            }
            var names = read[i];
            var model = new ModelFile(file, resourcePath);
            files[resourcePath] = model;
            Resources.RegisterTemplate(resourcePath, () => model.Loaded?.Build() ?? new SceneObject(Path.GetFileNameWithoutExtension(file)));
            foreach (var name in names.Materials) Resources.Register(resourcePath + "/" + name, () => model.Loaded?.Materials.GetValueOrDefault(name)!);
            foreach (var name in names.Animations) Resources.Register(resourcePath + "/" + name, () => model.Loaded?.Clips.FirstOrDefault(c => c.Name == name)!);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Starts reading the registered model file at <paramref name="resourcePath"/> on a worker, so that its first load
    /// finds the file parsed and only makes the engine's meshes and materials of it. A path that is no registered
    /// model file, or one read already, is passed over. Main thread only.
    /// </summary>
    public static void ReadAhead(string resourcePath)
    {
        if (files.TryGetValue(resourcePath, out var model)) model.ReadAhead();
    }

    /// <summary>Registers one imported model, its materials and its clips under a resource path.</summary>
    public static void Register(string resourcePath, ImportedModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Resources.RegisterTemplate(resourcePath, model.Build);
        foreach (var (name, material) in model.Materials) Resources.Register(resourcePath + "/" + name, () => material);
        foreach (var clip in model.Clips) Resources.Register(resourcePath + "/" + clip.Name, () => clip);
    }

    /// <summary>Forgets the registered model files (with the resources they were registered in).</summary>
    internal static void Reset() => files.Clear();

    /// <summary>A model file, read on its first load, or parsed ahead of it on a worker.</summary>
    private sealed class ModelFile
    {
        private readonly string file, resourcePath, name;
        private readonly Lazy<ImportedModel?> loaded;
        private Lazy<ModelRoot>? parsing;

        public ModelFile(string file, string resourcePath)
        {
            this.file = file;
            this.resourcePath = resourcePath;
            name = Path.GetFileNameWithoutExtension(file);
            loaded = new Lazy<ImportedModel?>(Read);
        }

        /// <summary>The model, read on the first call; null when the file could not be read (logged once).</summary>
        public ImportedModel? Loaded => loaded.Value;

        public void ReadAhead()
        {
            if (loaded.IsValueCreated || parsing is not null) return;
            // The first of the worker and the load to ask parses; the other waits for it or takes its result. So a
            // load never waits for a busy pool to get round to the worker: it parses the file itself. A failure
            // reaches the load, which reports it.
            var parse = parsing = new Lazy<ModelRoot>(Parse, LazyThreadSafetyMode.ExecutionAndPublication);
            ThreadPool.QueueUserWorkItem(static ahead =>
            {
                try { _ = ahead.Value; }
                catch (Exception) { } // kept by the parse for the load
            }, parse, preferLocal: false);
        }

        private ModelRoot Parse() => GltfImporter.Parse(File.ReadAllBytes(file), name);

        private ImportedModel? Read()
        {
            try
            {
                var parsed = parsing?.Value ?? Parse();
                return GltfImporter.Import(parsed, name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                EngineConsole.Error($"model '{resourcePath}' could not be read: {e.Message}");
                return null;
            }
            finally
            {
                parsing = null;
            }
        }
    }
}
