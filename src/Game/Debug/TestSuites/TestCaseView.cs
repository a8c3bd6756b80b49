using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Debugging;

/// <summary>One row of a test suite: the case's button, a coloured marker of its last result and its details.</summary>
public class TestCaseView : Behaviour
{
#pragma warning disable IDE1006
    public Button? ActButton { get; set; }
    public Image? resultImage { get; set; }
    public Text? details { get; set; }
#pragma warning restore IDE1006

    /// <summary>The marker's colour for a result code; null leaves the colour as it is.</summary>
    public static Color? MarkerColor(TestCaseResultCode code) => code switch
    {
        TestCaseResultCode.Success => new Color(0f, 1f, 0f, 1f),
        TestCaseResultCode.Failure => new Color(1f, 0f, 0f, 1f),
        TestCaseResultCode.CannotArrange => new Color(1f, 0f, 1f, 1f),
        TestCaseResultCode.Inconclusive => new Color(1f, 0.9215686f, 0.01568627f, 1f),
        _ => null,
    };

    /// <summary>Labels the row and runs the case at each click of its button.</summary>
    public void SetUp(TestCase testCase)
    {
        ActButton?.OnClick.AddListener(() => testCase.Run(ShowResult));
        if (ActButton?.SceneObject.GetComponentInChildren<Text>() is { } label) label.Value = testCase.Description;
        if (details is not null) details.Value = testCase.Details;
    }

    /// <summary>Colours the marker; a result with text replaces the details, one without keeps them.</summary>
    public void ShowResult(TestCaseResult result)
    {
        // A late report after the row has gone has nowhere to show.
        if (!IsAlive(SceneObject)) return;
        if (MarkerColor(result.Result) is { } color && resultImage is not null) resultImage.Color = color;
        if (!string.IsNullOrEmpty(result.Details) && details is not null) details.Value = result.Details;
    }
}
