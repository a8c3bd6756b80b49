/*
 * Checks that starting the game loads the real configuration and wires the asset control to the
 * shared signals. The control is reached both through the module and through ZuvoRoot, which must
 * give the same object. A second load is then requested by signal to follow the answer back.
 */
using Gymnast.Character;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Character;

public class AssetModuleTests
{
    [Fact]
    public void AtStartTheAssetModuleLoadsTheShippedConfigurationThroughItsSharedSignals()
    {
        var g = new FrameworkGame();
        var module = g.Controller.GetModule<ZuvoAssetModule>(null)!;
        var control = ZuvoRoot.GetInstance<ZuvoAssetControl>();
        Assert.Same(module.AssetControl, control);
        Assert.True(control.ConfigIsReady);
        Assert.Same(ZuvoRoot.GetInstance<ZuvoAssetLoadConfigHolderSignal>(), control.dressLoadConfigHolderSignal);
        // San's dress set resolves to the one with id "common".
        Assert.Equal("common", control.ConfigHolder!.GetRoleHolder("San")!.DressHolder!.id);

        // A later load through the shared signal answers on the shared finish signal.
        bool? answer = null;
        // The listener must be added before the dispatch, since the answer arrives while Dispatch
        // is still running; no frame is stepped before it is checked.
        ZuvoRoot.GetInstance<ZuvoAssetLoadConfigHolderFinishSignal>().AddOnce(ok => answer = ok);
        ZuvoRoot.GetInstance<ZuvoAssetLoadConfigHolderSignal>().Dispatch("");
        Assert.True(answer);
        Assert.NotNull(ZuvoRoot.GetInstance<ZuvoDressStateModel>());
        Assert.False(g.W.Logged("GLOBAL CONFIG LOAD FAILED"));
    }
}
