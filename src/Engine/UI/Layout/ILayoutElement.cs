namespace Gymnast.Engine.UI;

/// <summary>Sizes an element offers to a layout group that controls its size; flexible 0 takes no extra space.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
