using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Marks an object of the photo editor's item list.</summary>
public class ImageEditorItemButton : Behaviour
{
}
