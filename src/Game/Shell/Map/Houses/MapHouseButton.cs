using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>A house of the village map: a button that carries its activity's scene and hands itself to the map when clicked.</summary>
public class MapHouseButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public ZuvoSceneID m_SceneID;
    public Action<MapHouseButton>? onButtonClick;
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        onButtonClick?.Invoke(this);
    }
}
