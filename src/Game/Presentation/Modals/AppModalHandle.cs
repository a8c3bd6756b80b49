/*
 * Fixes the generic handle's data type to any object; the base class does the opening, closing and
 * releasing.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A modal handle whose data is any object.</summary>
public class AppModalHandle : AppModalHandle<object?>
{
    public AppModalHandle(string templatePath, IModalMaskType maskType) : base(templatePath, maskType) { }

    public AppModalHandle(SceneObject existing) : base(existing) { }

    public AppModalHandle(string templatePath) : base(templatePath) { }

    public override string ToString() => "AppModalHandle " + Name;
}
