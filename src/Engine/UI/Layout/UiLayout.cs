namespace Gymnast.Engine.UI;

/// <summary>The layout pass: runs every enabled layout group of a tree, parents before their children, so inner groups see the sizes outer ones gave them.</summary>
internal static class UiLayout
{
    public static void Apply(Transform root)
    {
        var o = root.SceneObject;
        if (o.IsDestroyed || !o.ActiveSelf) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not LayoutGroup g || !g.IsActiveAndEnabled) continue;
            try { g.Arrange(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        foreach (var child in root.Children.ToArray()) Apply(child);
    }
}
