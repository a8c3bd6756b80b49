namespace Gymnast.Engine.UI;

/// <summary>The layout pass: runs every enabled layout group of a tree, parents before their children, so inner groups see the sizes outer ones gave them.</summary>
internal static class UiLayout
{
    public static void Apply(Transform root)
    {
        var o = root.SceneObject;
        if (o.IsDestroyed || !o.ActiveSelf) return;
        var state = UiState.Current;
        var components = state.ComponentCopies.Rent(o.ComponentList);
        foreach (var c in components)
        {
            if (c is not LayoutGroup g || !g.IsActiveAndEnabled) continue;
            try { g.Arrange(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        state.ComponentCopies.Return(components);
        var children = state.ChildCopies.Rent(root.ChildList);
        foreach (var child in children) Apply(child);
        state.ChildCopies.Return(children);
    }
}
