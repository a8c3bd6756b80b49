using Gymnast.Engine;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Salon;

/// <summary>
/// The nail salon's manager: a fresh hand at every visit, the bar and the list, and on completion the visit counted
/// under "NailSalon" in the game record.
/// </summary>
public class NailSceneManager : GameGenericSceneBase
{
    /// <summary>The game-record key of the salon's completion counter.</summary>
    public static readonly string CounterKey = ZuvoSceneID.NailSalon.ToString();

#pragma warning disable IDE1006
    public NailUIControl? m_UIControl;
    public ZVNailControl? m_NailControl;
    public bool recordTap;
#pragma warning restore IDE1006

    private int countAtStart = -1;

    public NailSceneManager()
    {
        m_SceneID = ZuvoSceneID.NailSalon;
        BackSceneID = ZuvoSceneID.Map;
    }

    protected override void Start()
    {
        base.Start();
        countAtStart = recordStateModel?.GetInt(CounterKey) ?? 0;
        recordTap = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        m_NailControl?.InitCharacter();
        if (m_NailControl is not null) m_UIControl?.Init(m_NailControl);
        LogNailPlaces("nails at");
        if (m_UIControl?.m_View is { m_CameraWork: { } work, m_CameraFar: { } far } && Camera.Main is { } camera)
        {
            var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
            camera.Transform.Position = work.Position;
            camera.Transform.Rotation = work.Rotation;
            LogNailPlaces("nails in the working view at");
            camera.Transform.Position = far.Position;
            camera.Transform.Rotation = far.Rotation;
            LogNailPlaces("nails in the far view at");
            camera.Transform.Position = position;
            camera.Transform.Rotation = rotation;
        }
    }

    /// <summary>Where each nail and the wrist show on the screen, counted from the top left (for the scripted walks).</summary>
    private void LogNailPlaces(string what)
    {
        if (m_NailControl is null || Camera.Main is not { } camera) return;
        var places = new List<string>();
        for (int f = 1; f <= ZVNailControl.FingerCount; f++)
            if (m_NailControl.m_NailTrans[f - 1] is { } nail) places.Add($"{f}:{Place(camera, nail.Position)}");
        if (m_NailControl.m_AccessoryTransform is { } wrist) places.Add("wrist:" + Place(camera, wrist.Position));
        Core.CoreLogger.LogNotice(nameof(NailSceneManager), what + " " + string.Join(" ", places));
    }

    private static string Place(Camera camera, System.Numerics.Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return $"{(int)p.X},{(int)(Screen.Height - p.Y)}";
    }

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        base.OnButtonClickWithButtonName(button, key);
        if (key == NailScene.PhotoKey) ZuvoMainController.ShowPopup(NailPhotoView.TemplateName, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    public override void PlayEnd()
    {
        Input.MultiTouchEnabled = recordTap;
        base.PlayEnd();
    }

    public override void SceneComplete()
    {
        base.SceneComplete();
        // The finished-star popup may already have counted this visit; a visit counts once.
        if (recordStateModel is { } record && countAtStart >= 0 && record.GetInt(CounterKey) <= countAtStart) record.SetData(CounterKey, countAtStart + 1);
        Core.CoreLogger.LogNotice(nameof(NailSceneManager), $"visit complete, {m_UIControl?.m_UsedHistory.Count ?? 0} items, {CounterKey} {recordStateModel?.GetInt(CounterKey)}");
    }
}
