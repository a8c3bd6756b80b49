using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>Listens to an object's clicks: its button's, or failing that a pointer-click entry of its event trigger.</summary>
internal static class ClickHook
{
    public static void Attach(SceneObject obj, Action onButton, Action<PointerEventData> onTrigger)
    {
        if (obj.GetComponent<Button>() is { } button) button.OnClick.AddListener(onButton);
        else obj.GetComponent<EventTrigger>()?.AddListener(EventTriggerType.PointerClick, onTrigger);
    }
}
