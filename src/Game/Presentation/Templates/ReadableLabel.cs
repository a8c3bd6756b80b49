using Gymnast.Engine;
using Gymnast.Engine.UI;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Presentation;

/// <summary>
/// Keeps a label readable after it is made: a colour given to it later, or a new colour of the face under it (a row or
/// a tab lit up as the chosen one), is checked again before the frame is drawn. The colour last asked for is kept, so
/// a face that turns back brings the label's own colour back.
/// </summary>
public sealed class ReadableLabel : Behaviour
{
    private Text? text;
    private Image? face;
    private EngineColor wanted, shown, faceSeen;
    private bool applied;

    /// <summary>Keeps <paramref name="label"/> readable from now on, starting with the colour it has.</summary>
    public static ReadableLabel Keep(Text label)
    {
        var keeper = label.SceneObject.GetComponent<ReadableLabel>() ?? label.SceneObject.AddComponent<ReadableLabel>();
        keeper.text = label;
        keeper.wanted = label.Color;
        keeper.applied = false;
        keeper.face = TextContrast.FaceUnder(label.Transform);
        keeper.Check();
        return keeper;
    }

    /// <summary>The colour the label was last given, before any change for contrast.</summary>
    public EngineColor Wanted => wanted;

    protected override void OnEnable()
    {
        // A label made before the face under it gets another look when it shows.
        if (text is not null && face is null) face = TextContrast.FaceUnder(text.Transform);
        Check();
    }

    protected override void LateUpdate() => Check();

    /// <summary>Finds the face under the label again (another image came or went under it) and checks the colour on it.</summary>
    public void LookAgain()
    {
        if (text is null) return;
        if (applied && text.Color != shown) wanted = text.Color;
        face = TextContrast.FaceUnder(text.Transform);
        applied = false;
        Check();
    }

    private void Check()
    {
        if (text is null || !IsAlive(text)) return;
        var colour = text.Color;
        if (applied && colour != shown) wanted = colour; // given a colour since the last check
        if (face is null || !IsAlive(face))
        {
            shown = colour;
            applied = true;
            return;
        }
        var under = face.Color;
        if (applied && colour == shown && under == faceSeen) return;
        faceSeen = under;
        shown = TextContrast.IsOpaque(face) ? TextContrast.Readable(wanted, under) : wanted;
        text.Color = shown;
        applied = true;
    }
}
