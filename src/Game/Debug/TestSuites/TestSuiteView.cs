using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Debugging;

/// <summary>The window listing a suite's cases, one row each, with a close button.</summary>
public class TestSuiteView : Behaviour
{
    private TestSuite? _testSuite;
    private bool _closeHooked;

#pragma warning disable IDE1006
    public Transform? layout { get; set; }
    public Button? closeButton { get; set; }
#pragma warning restore IDE1006

    public void SetData(TestSuite suite) => _testSuite = suite;

    /// <summary>Makes one row per case of the suite, in order.</summary>
    public void LoadTestCaseViews()
    {
        if (!_closeHooked && closeButton is not null)
        {
            closeButton.OnClick.AddListener(() => Destroy(SceneObject));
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
}
