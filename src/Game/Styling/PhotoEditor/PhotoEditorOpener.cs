using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Opens the editor on its photo once everything on the screen has woken: the editing background shows and the panel slides in.</summary>
public class PhotoEditorOpener : Behaviour
{
    public ImageEditorPopup? editor;
    public SceneObject? photo;

    protected override void Start()
    {
        if (editor is null) return;
        if (photo is not null) editor.EnterEdit(photo);
        editor.ShowMeumPanel();
    }
}
