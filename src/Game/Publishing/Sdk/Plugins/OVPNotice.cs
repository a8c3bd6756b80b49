using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The plug-in's no-connection notices: one object per template, kept across scenes, shown over the game until closed.</summary>
public static class OVPNotice
{
    private static readonly Dictionary<string, SceneObject> s_open = new(StringComparer.Ordinal);

    /// <summary>Shows the notice of the template, making it on first use; false when the template is missing.</summary>
    public static bool Show(string template)
    {
        if (!s_open.TryGetValue(template, out var notice) || notice.IsDestroyed)
        {
            if (Resources.Load<Template>(template) is not { } t)
            {
                EngineConsole.Error("OVPNotice: missing template " + template);
                return false;
            }
            notice = SceneObject.Instantiate(t);
            notice.KeepAcrossLoads();
            s_open[template] = notice;
        }
        notice.SetActive(true);
        return true;
    }

    /// <summary>True while the template's notice shows.</summary>
    public static bool IsOpen(string template) => s_open.TryGetValue(template, out var n) && !n.IsDestroyed && n.ActiveSelf;

    /// <summary>Hides the template's notice.</summary>
    public static void Close(string template)
    {
        if (s_open.TryGetValue(template, out var n) && !n.IsDestroyed) n.SetActive(false);
    }

    internal static void ResetStatics() => s_open.Clear();
}
