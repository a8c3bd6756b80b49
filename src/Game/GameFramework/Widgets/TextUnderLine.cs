using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>The localised "skip" label with a line of underscores under it, as wide as the text.</summary>
public class TextUnderLine : Behaviour
{
#pragma warning disable IDE1006
    public Text? originText;
    public Text? underlineText;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        originText ??= GetComponent<Text>();
    }

    protected override void Start()
    {
        base.Start();
        CreateLink();
    }

    public void CreateLink()
    {
        if (originText is null) return;
        originText.Value = GameLocalization.Get("txt_skip");
        if (underlineText is null) return;
        if (underlineText.RectTransform is { } rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.OffsetMin = Vector2.Zero;
            rt.OffsetMax = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
        underlineText.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        underlineText.Value = "_";
        underlineText.Value = new string('_', Underscores(originText.PreferredWidth, underlineText.PreferredWidth));
    }

    /// <summary>How many underscores of the given width cover a text: the nearest whole number (halves to even), at least one.</summary>
    public static int Underscores(float textWidth, float underscoreWidth)
    {
        if (underscoreWidth <= 0f) return 1;
        int n = (int)Math.Round(textWidth / underscoreWidth, MidpointRounding.ToEven);
        return Math.Max(1, n);
    }
}
