namespace Gymnast.Engine.UI;

/// <summary>The minimum, preferred and flexible size an element offers along one axis (0 horizontal, 1 vertical).</summary>
internal readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    /// <summary>The largest values the element's live layout components offer; zeros without any.</summary>
    public static LayoutSizes Of(RectTransform rect, int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var c in rect.SceneObject.ComponentList)
        {
            if (c is not ILayoutElement e || c is Behaviour { IsActiveAndEnabled: false }) continue;
            min = MathF.Max(min, axis == 0 ? e.MinWidth : e.MinHeight);
            preferred = MathF.Max(preferred, axis == 0 ? e.PreferredWidth : e.PreferredHeight);
            flexible = MathF.Max(flexible, axis == 0 ? e.FlexibleWidth : e.FlexibleHeight);
        }
        return new LayoutSizes(min, MathF.Max(min, preferred), flexible);
    }
}
