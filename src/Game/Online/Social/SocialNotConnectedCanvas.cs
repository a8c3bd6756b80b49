using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The panel shown when the social service is not connected: fitted to the screen's shape, closed by its button.</summary>
public class SocialNotConnectedCanvas : Behaviour
{
#pragma warning disable IDE1006
    public RectTransform? mainPanelRectTransform;
#pragma warning restore IDE1006

    /// <summary>The panel's anchors for a screen of that shape.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(bool portrait)
        => portrait ? (new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f)) : (new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));

    protected override void Start()
    {
        bool portrait = Screen.Height > Screen.Width;
        EngineConsole.Log("SocialNotConnectedCanvas::Start: screen orientation is " + (portrait ? "Portrait" : "LandscapeLeft"));
        if (mainPanelRectTransform is null) return;
        var (min, max) = Anchors(portrait);
        mainPanelRectTransform.AnchorMin = min;
        mainPanelRectTransform.AnchorMax = max;
        mainPanelRectTransform.OffsetMin = Vector2.Zero;
        mainPanelRectTransform.OffsetMax = Vector2.Zero;
    }

    public void OnClickClose() => Destroy(SceneObject);
}
