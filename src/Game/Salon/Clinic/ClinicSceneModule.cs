/*
 * Registers one shared instance of each clinic signal and of the tool record, so that separate
 * views looking them up by type meet on the same objects; the Clean methods take away what the
 * Init methods added.
 */
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The module of the clinic scene: binds the clinic's seven signals and its tool record for the visit.</summary>
public class ClinicSceneModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        // A signal added here also needs its Unbind in CleanSignals.
        Bind<ClinicTipsSignal>().ToSingleton();
        Bind<ClinicHandSignal>().ToSingleton();
        Bind<ClinicResetAnim>().ToSingleton();
        Bind<ClinicPlayAnim>().ToSingleton();
        Bind<ClinicItemDragSignal>().ToSingleton();
        Bind<ClinicPlayWinAnimSignal>().ToSingleton();
        Bind<ClinicItemCompleteSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<ClinicTipsSignal>();
        Unbind<ClinicHandSignal>();
        Unbind<ClinicResetAnim>();
        Unbind<ClinicPlayAnim>();
        Unbind<ClinicItemDragSignal>();
        Unbind<ClinicPlayWinAnimSignal>();
        Unbind<ClinicItemCompleteSignal>();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        // As a singleton, the record gives the manager and the tool spots the same treatment
        // state.
        Bind<ClinicData>().ToSingleton();
    }

    public override void CleanDatas()
    {
        base.CleanDatas();
        Unbind<ClinicData>();
    }
}
