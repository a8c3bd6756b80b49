using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>The persistent object "_ResourceAsyncHelper" on which loading routines are started.</summary>
public sealed class ResourceAsyncHelper : Behaviour
{
    public const string ObjectName = "_ResourceAsyncHelper";

    private static ResourceAsyncHelper? _instance;

    /// <summary>The single host, made (and kept across scene loads) when there is none or it was destroyed.</summary>
    public static ResourceAsyncHelper Instance
    {
        get
        {
            // An instance of an earlier world is not kept across this world's loads, so it is made again.
            if (!IsAlive(_instance) || !_instance.SceneObject.IsKeptAcrossLoads)
            {
                var obj = new SceneObject(ObjectName);
                obj.KeepAcrossLoads();
                _instance = obj.AddComponent<ResourceAsyncHelper>();
            }
            return _instance;
        }
    }

    internal static void ResetInstance() => _instance = null;
}
