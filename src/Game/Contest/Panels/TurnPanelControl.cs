/*
 * Swaps the flag first and then restarts the name's slide, so a missing flag image or a missing
 * label skips only its own half.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>The banner naming the country about to perform: its flag, and its name sliding in from the right.</summary>
public class TurnPanelControl : Behaviour
{
    public const float NameFromX = 1200f, NameToX = 20f, NameSeconds = 0.6f;

#pragma warning disable IDE1006
    public Text? turnName;
    public Image? _countryImage;
#pragma warning restore IDE1006

    public void Play(CountryInfo team)
    {
        if (_countryImage is not null)
        {
            // Her own team takes its flag from the recorded country code, a rival from its own
            // info.
            string code = team.isMe ? CountryJsonData.Instance.RecordCountryCode : team.countryCode;
            _countryImage.Sprite = Resources.Load<Sprite>(CountryJsonData.Instance.GetCountryIcon(code));
            _countryImage.SetNativeSize();
        }
        if (turnName?.RectTransform is not { } name) return;
        turnName.Value = ContestUi.CountryName(team);
        // An earlier slide still running would go on moving the name after its jump back to x
        // 1200.
        Tween.Cancel(name.SceneObject);
        name.AnchoredPosition = new Vector2(NameFromX, name.AnchoredPosition.Y);
        VSPanelControl.MoveX(name, NameToX, NameSeconds, EaseType.linear);
    }
}
