using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Util.Pooling;

namespace Gymnast.Composition;

/// <summary>The application object's template: the application component, the object pool and the modules of its bands.</summary>
public static class ApplicationTemplate
{
    public const int DatabaseStage = -1;
    public const int ConnectorStage = 0;

    /// <summary>Builds the object; every component is in place before any of them is created, as in a loaded template.</summary>
    public static SceneObject Build()
    {
        var obj = new SceneObject(GameApplication.ApplicationTemplateName);
        obj.SetActive(false);
        var app = obj.AddComponent<GameApplication>();
        app.initTimeout = 20f;
        app.targetFrameRate = 30;
        obj.AddComponent<ObjectPool>();
        obj.AddComponent<GameDbInitializer>().loadingStage = DatabaseStage;
        obj.AddComponent<GameConnector>().loadingStage = ConnectorStage;
        obj.AddComponent<WiringRoot>();
        obj.AddComponent<NullRealtimeService>();
        Presentation.PresentationServices.AddTo(obj);
        obj.SetActive(true);
        return obj;
    }
}
