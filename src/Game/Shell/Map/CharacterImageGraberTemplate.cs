using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>
/// "CharacterImageGraber": the picture grabber with its avatar camera, switched off until a picture is taken. The
/// camera sees the character from the front at face height, against a transparent background.
/// </summary>
public static class CharacterImageGraberTemplate
{
    public const string Path = "CharacterImageGraber";

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static SceneObject Build()
    {
        var obj = new SceneObject(Path);
        var graber = obj.AddComponent<CharacterImageGraber>();
        var eye = new SceneObject("AvatarCamera");
        eye.Transform.SetParent(obj.Transform, false);
        var camera = eye.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0, 0, 0, 0);
        camera.FieldOfView = 75f;
        camera.NearClipPlane = 0.05f;
        graber.avatarCamera = camera;
        eye.SetActive(false);
        return obj;
    }
}
