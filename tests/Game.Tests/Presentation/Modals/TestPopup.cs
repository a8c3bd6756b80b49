using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Modals;

/// <summary>Popup templates for the tests: a modal view with a back-key view, counting how often it was opened and made.</summary>
internal static class TestPopup
{
    public static int Made;

    public static void Register(string path, bool withModalView = true)
        => Resources.RegisterTemplate(path, () =>
        {
            Made++;
            var obj = new SceneObject(path.Split('/')[^1], rectTransform: true);
            if (!withModalView) return obj;
            obj.AddComponent<AppModalView>();
            obj.AddComponent<BaseModalView>();
            return obj;
        });

    public static AppModalHandle Add(IModalityManager manager, string path, bool isOverriding, bool isStacking, IModalMaskType mask = IModalMaskType.Masked)
        => (AppModalHandle)manager.Add(new AppModalHandle(path, mask), isOverriding, isStacking);
}
