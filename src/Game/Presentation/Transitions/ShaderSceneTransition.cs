using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A transition that keeps the old scene's image and blends it into the new scene through a material on the target
/// camera, with "_tex1" the old image and "_now" running from "_startTime" to "_endTime". Without a material it only times.
/// </summary>
public class ShaderSceneTransition : SceneTransition
{
    public Material? material;
    private RenderTexture? _oldSceneTexture;
    private readonly List<Camera> _clonedCameras = new();
    private Dictionary<Camera, ImageEffect>? _shaderProcessors;

    /// <summary>The first camera whose name contains this is the target; the main camera when none does.</summary>
    public string targetCameraName = "<unknown>";

    public RenderTexture? OldSceneTexture => _oldSceneTexture;
    public IReadOnlyList<Camera> ClonedCameras => _clonedCameras;
    public IReadOnlyDictionary<Camera, ImageEffect>? ShaderProcessors => _shaderProcessors;

    protected override void OnStartTransitionOut()
    {
        if (material is null) return;
        _oldSceneTexture = new RenderTexture(Screen.Width, Screen.Height, 24);
        foreach (var camera in Camera.AllCameras)
        {
            var clone = CloneCamera(camera);
            clone.SceneObject.KeepAcrossLoads();
            _clonedCameras.Add(clone);
        }
        foreach (var clone in _clonedCameras)
        {
            clone.TargetTexture = _oldSceneTexture;
            clone.Render();
        }
    }

    protected override void OnStartTransitionIn()
    {
        foreach (var clone in _clonedCameras)
        {
            try { DestroyImmediate(clone.SceneObject); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException) { }
        }
        _clonedCameras.Clear();
        if (material is null) return;
        var cameras = Camera.AllCameras;
        var target = cameras.FirstOrDefault(c => c.SceneObject.Name.Contains(targetCameraName, StringComparison.Ordinal)) ?? Camera.Main;
        _shaderProcessors = new Dictionary<Camera, ImageEffect>();
        if (target is not null) _shaderProcessors[target] = MakeProcessor(target);
        StartRoutine(UpdateEffect());
    }

    protected override void OnEndTransitionIn()
    {
        if (_shaderProcessors is not null)
            foreach (var processor in _shaderProcessors.Values) Destroy(processor);
        _oldSceneTexture?.Release();
    }

    private ImageEffect MakeProcessor(Camera camera)
    {
        var processor = camera.SceneObject.AddComponent<ImageEffect>();
        var blend = new Material(material!);
        blend.SetTexture("_tex1", _oldSceneTexture);
        blend.SetFloat("_startTime", 0f);
        blend.SetFloat("_endTime", transitionInMinimalDuration);
        blend.SetFloat("_now", _now - _transitionStartTime);
        processor.Material = blend;
        return processor;
    }

    private IEnumerator UpdateEffect()
    {
        float start = Time.Now;
        while (Time.Now - start < transitionInMinimalDuration)
        {
            foreach (var processor in _shaderProcessors!.Values) processor.Material?.SetFloat("_now", Time.Now - start);
            yield return null;
        }
    }

    /// <summary>A copy of the camera's object and settings named with "_clone" appended.</summary>
    private static Camera CloneCamera(Camera source)
    {
        var copy = new SceneObject(source.SceneObject.Name + "_clone");
        var camera = copy.AddComponent<Camera>();
        camera.CopyFrom(source);
        return camera;
    }
}
