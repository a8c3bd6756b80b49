using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>A tab of the photo editor: choosing it tells the editor which kind of item to list.</summary>
public class ImageEditorCategoryButton : CategoryButtonBase
{
#pragma warning disable IDE1006
    public CoverEditCategory category;
    public Action<ImageEditorCategoryButton>? OnSelect;
#pragma warning restore IDE1006

    public override void SelectAction()
    {
        base.SelectAction();
        OnSelect?.Invoke(this);
    }
}
