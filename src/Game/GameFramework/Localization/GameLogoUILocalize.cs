using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>Shows the Chinese logo for a Chinese device and the English one otherwise.</summary>
public class GameLogoUILocalize : Behaviour
{
#pragma warning disable IDE1006
    public Image? m_Image;
    public Sprite? m_English;
    public Sprite? m_Chinese;
    public ZuvoLanguage mLanguage;
#pragma warning restore IDE1006

    protected override void Start()
    {
        mLanguage = DeviceLanguage();
        if (m_Image is null) return;
        m_Image.Sprite = mLanguage is ZuvoLanguage.ChineseSimplified or ZuvoLanguage.ChineseTraditional ? m_Chinese : m_English;
    }

    /// <summary>The logo only tells the five languages it has art for; every other one shows English.</summary>
    private static ZuvoLanguage DeviceLanguage()
    {
        var language = Application.Platform == RuntimePlatform.Android
            ? ZuvoLanguageSetting.FromAndroidLanguage(ZuvoNative.GetCurrentLanguage())
            : ZuvoLanguageSetting.FromSystemLanguage(Application.SystemLanguage);
        return language is ZuvoLanguage.ChineseSimplified or ZuvoLanguage.Japanese or ZuvoLanguage.Korean or ZuvoLanguage.ChineseTraditional or ZuvoLanguage.Russia
            ? language
            : ZuvoLanguage.English;
    }
}
