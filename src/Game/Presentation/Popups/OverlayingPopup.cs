using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>Opens a popup over the current ones without hiding them: an overriding, stacking modal.</summary>
public static class OverlayingPopup
{
    public static IModalHandle? Create(string name, IModalMaskType maskType, ZuvoAudioID audioId)
    {
        ZuvoAudio.PlaySound(audioId, false);
        if (ZuvoMainController.Instance?.popManager is not { } manager) return null;
        return manager.Add(new AppModalHandle(name, maskType), true, true);
    }

    /// <summary>As <see cref="Create(string, IModalMaskType, ZuvoAudioID)"/>, answering the first T under the opened view; null when it did not open.</summary>
    public static T? Create<T>(string name, IModalMaskType maskType, ZuvoAudioID audioId) where T : class
        => (Create(name, maskType, audioId) as AppModalHandle)?.AppModalView?.SceneObject.GetComponentInChildren<T>(includeInactive: true);
}
