using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// The application pre-initialiser for assets: fetches the resource configuration, then loads every location and
/// then every bundle, filling an optional loading bar and writing load errors into an optional text. It runs once;
/// <see cref="Done"/> reports once, true only when the configuration was read and every location and bundle loaded.
/// </summary>
public sealed class GameAssetPreInitSample : Behaviour, IApplicationPreInit
{
    private const string LogName = nameof(GameAssetPreInitSample);

    private Action<bool>? _done;

    /// <summary>Shows the progress as its fill amount.</summary>
    public Image? _loadingBar;

    /// <summary>Receives a line per failed load.</summary>
    public Text? _loadingInfo;

    private Routine? _run;
    private bool _reported;

    public event Action<bool> Done
    {
        add => _done += value;
        remove => _done -= value;
    }

    /// <summary>Starts the pre-initialisation and returns at once; a later call joins the run already made.</summary>
    public void Init() => _run ??= StartRoutine(InitAsync());

    /// <summary>A task that runs the same pre-initialisation (or waits for the run already started); it still reports through <see cref="Done"/>.</summary>
    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(RunOnce);

    private IEnumerator RunOnce()
    {
        Init();
        yield return _run;
    }

    private IEnumerator InitAsync()
    {
        var helper = GameAssetHelperSample.Instance;
        SetBar(0f);
        yield return helper.Init();
        if (!helper.IsInited)
        {
            ResourceDebug.Log("{0}->InitAsync: init failed.", LogName);
            Report(false);
            yield break;
        }
        ResourceDebug.Log("{0}->InitAsync: init success.", LogName);
        SetBar(0.1f);

        var locations = helper.LoadAllLocationsAsync();
        yield return RunWithProgress(locations, 0.1f, 0.6f);
        ResourceDebug.Log("{0}->InitAsync: location load finish: error [{1}]", LogName, locations.Error);

        var bundles = helper.LoadAllAssetBundlesAsync();
        yield return RunWithProgress(bundles, 0.7f, 0.3f);
        ResourceDebug.Log("{0}->InitAsync: asset bundle load finish: error [{1}]", LogName, bundles.Error);

        SetBar(1f);
        // A location or bundle that did not load leaves the game without assets it was built with.
        Report(!locations.HasError && !bundles.HasError);
    }

    private IEnumerator RunWithProgress(LoadRequest request, float start, float share)
    {
        StartRoutine(request);
        while (!request.IsDone)
        {
            yield return new WaitForEndOfFrame();
            SetBar(start + share * request.Progress);
        }
        SetBar(start + share);
        AppendInfo(request.Error);
    }

    private void SetBar(float value)
    {
        if (_loadingBar is not null) _loadingBar.FillAmount = value;
    }

    private void AppendInfo(string? text)
    {
        if (_loadingInfo is not null && !string.IsNullOrEmpty(text)) _loadingInfo.Value += text + "\n";
    }

    private void Report(bool success)
    {
        if (_reported) return;
        _reported = true;
        _done?.Invoke(success);
    }
}
