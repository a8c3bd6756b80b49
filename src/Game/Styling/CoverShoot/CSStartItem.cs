/*
 * Parks a cover design above its place, slides it down on request and reports a tap through
 * onPhotoClick; InitPosition has to run before Show, which moves towards the place stored there.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>One cover design of the cover choice; it drops into place and, tapped, chooses its cover.</summary>
public class CSStartItem : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public int coverIndex;
    public Action<CSStartItem> onPhotoClick = _ => { };
    public SceneObject? selectImage;
    public Vector3 m_StartPositon;
#pragma warning restore IDE1006

    public int PhotoIndex => coverIndex;

    /// <summary>
    /// A second call before Show would store the parked Y of 768 as the landing place.
    /// </summary>
    public void InitPosition()
    {
        m_StartPositon = Transform.LocalPosition;
        Transform.LocalPosition = m_StartPositon with { Y = 768 };
    }

    public void Show()
    {
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
        Tween.MoveLocal(SceneObject, m_StartPositon, 0.8f).SetEase(EaseType.easeOutBack);
    }

    public override void OnClick()
    {
        SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
        onPhotoClick(this);
        // Lit after the callback, so a callback that clears the marks of the covers leaves this
        // one on.
        selectImage?.SetActive(true);
    }
}
