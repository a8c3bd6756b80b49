using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>The contest button: the player's flag, the star progress as text and slider, and a pulse while the stars are full.</summary>
public class GameMapContestButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Slider? m_slider;
    public Text? m_label;
    public Image? m_country;
    public SceneObject? m_competition;
#pragma warning restore IDE1006

    private TweenHandle? _pulse;

    /// <summary>Whether the button pulses (its stars are full).</summary>
    public bool IsPulsing => _pulse is not null;

    public void SetSlider(float value)
    {
        if (m_slider is not null) m_slider.Value = value;
        m_competition?.SetActive(true);
        if (value >= 1f)
        {
            if (_pulse is not null) return;
            _pulse = Tween.Scale(SceneObject, new Vector3(1.08f, 1.08f, 1f), 0.5f).SetLoopPingPong();
            return;
        }
        StopPulse();
    }

    private void StopPulse()
    {
        if (_pulse is null) return;
        Tween.Cancel(SceneObject, _pulse.Id);
        _pulse = null;
        Transform.LocalScale = Vector3.One;
    }

    public void SetProgress(string text)
    {
        if (m_label is not null) m_label.Value = text;
    }

    public void SetCountry(string spritePath)
    {
        if (m_country is not null && !string.IsNullOrEmpty(spritePath)) ZuvoSprite.SetSprite(m_country, spritePath, false);
    }
}
