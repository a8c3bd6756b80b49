using Gymnast.Engine;

namespace Gymnast.Game.Styling;

/// <summary>Marks an object of the photo editor's item list.</summary>
public class ImageEditorItemButton : Behaviour
{
}
