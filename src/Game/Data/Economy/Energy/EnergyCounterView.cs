using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>
/// Shows the energy held, a countdown to the next unit (asked for once a second of game time while the view is
/// enabled, which is also what recharges the stock) and one of three sets of decorations: empty, partial or full.
/// </summary>
public class EnergyCounterView : MainView
{
    public const string FullText = "Full";

    public List<SceneObject> partialEnergyList = new();
    public List<SceneObject> fullEnergyList = new();
    public List<SceneObject> emptyEnergyList = new();
    public Text? energyCounter;
    public Text? timerCounter;

    private Routine? _counter;

    [Inject] public EnergySystemService energySystemService { get; set; } = null!;

    [Inject] public EnergyChargeCompleteSignal energyChargeCompleteSignal { get; set; } = null!;

    [Inject] public EnergyConsumedCompleteSignal energyConsumedCompleteSignal { get; set; } = null!;

    protected override void OnEnable()
    {
        EngineConsole.Log(GetType().Name + ": updating the display and restarting the counter");
        UpdateDisplay();
        _counter = StartRoutine(Count());
    }

    protected override void OnDisable()
    {
        StopRoutine(_counter);
        _counter = null;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        energyChargeCompleteSignal.AddListener(UpdateDisplay);
        energyConsumedCompleteSignal.AddListener(UpdateDisplay);
    }

    public override void RemoveListeners()
    {
        energyChargeCompleteSignal?.RemoveListener(UpdateDisplay);
        energyConsumedCompleteSignal?.RemoveListener(UpdateDisplay);
        base.RemoveListeners();
    }

    /// <summary>Shows the amount and the decorations of its state; a stock without a maximum looks full.</summary>
    public void UpdateDisplay()
    {
        if (energySystemService is null) return;
        int amount = energySystemService.EnergyAmount;
        int max = energySystemService.MaxEnergy;
        if (energyCounter is not null) energyCounter.Value = amount.ToString();
        bool full = amount == max;
        if (full && timerCounter is not null) timerCounter.Value = FullText;
        Show(fullEnergyList, full);
        Show(partialEnergyList, !full && amount != 0);
        Show(emptyEnergyList, !full && amount == 0);
    }

    private IEnumerator Count()
    {
        while (energySystemService is not null)
        {
            if (timerCounter is not null)
                timerCounter.Value = energySystemService.EnergyAmount == energySystemService.MaxEnergy ? FullText : energySystemService.TimeLeftUntilNextCharge();
            yield return new WaitForSeconds(1);
        }
    }

    private static void Show(List<SceneObject> objects, bool shown)
    {
        foreach (var o in objects) o.SetActive(shown);
    }
}
