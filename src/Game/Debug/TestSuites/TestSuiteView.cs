using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// The modal listing a suite's cases, one row each, with a close button; the back key closes it too. Opened through
/// the modality manager it lists its rows when the opening completes; the debug panel places it directly and asks
/// for the rows itself (<see cref="ShowDirectly"/>).
/// </summary>
public class TestSuiteView : BaseModalView, IModalDataReceiver<TestSuite>
{
    private TestSuite? _testSuite;
    private bool _closeHooked;

#pragma warning disable IDE1006
    public Transform? layout { get; set; }
    public Button? closeButton { get; set; }
#pragma warning restore IDE1006

    public void SetData(TestSuite suite) => _testSuite = suite;

    public override void OnModalOpenComplete()
    {
        base.OnModalOpenComplete();
        LoadTestCaseViews();
    }

    /// <summary>Shown outside the modality manager: hears the back key while shown, and lists the rows.</summary>
    public void ShowDirectly()
    {
        SubscribeToBackButtonEvent();
        LoadTestCaseViews();
    }

    public override void OnModalCloseComplete()
    {
        base.OnModalCloseComplete();
        Destroy(SceneObject);
    }

    /// <summary>Makes one row per case of the suite, in order.</summary>
    public void LoadTestCaseViews()
    {
        if (!_closeHooked && closeButton is not null)
        {
            closeButton.OnClick.AddListener(Close);
            _closeHooked = true;
        }
        if (_testSuite is null || layout is null) return;
        foreach (var testCase in _testSuite.tests)
        {
            if (Resources.Load<Template>(TestSuiteTemplates.RowPath) is not { } template) return;
            var row = template.Instantiate();
            row.Transform.SetParent(layout, worldPositionStays: false);
            row.Transform.LocalRotation = Quaternion.Identity;
            var p = row.Transform.LocalPosition;
            row.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
            row.Transform.LocalScale = Vector3.One;
            row.GetComponent<TestCaseView>()?.SetUp(testCase);
        }
    }

    public override bool HandleBackButtonPress()
    {
        Close();
        return true;
    }

    // An open modal closes through its view (and is destroyed when that completes); one shown directly goes at once.
    private void Close()
    {
        if (_appModalView is { IsOpen: true }) CloseModalView();
        else
        {
            UnSubscribeFromBackButtonEvent();
            Destroy(SceneObject);
        }
    }
}
