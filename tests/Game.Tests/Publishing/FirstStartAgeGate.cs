using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>The first start's age gate, answered with skip for fixtures whose tests are about what comes after it.</summary>
internal static class FirstStartAgeGate
{
    /// <summary>Steps until the title screen has opened the gate (at most a second), skips it and steps until it has gone.</summary>
    public static void Skip(Action step)
    {
        for (int i = 0; i < 30 && Find() is null; i++) step();
        if (Find() is not { } gate) return;
        gate.OnButtonClickWithButtonName(GameAgeGateManagerView.SkipKey);
        for (int i = 0; i < 300 && Find() is not null; i++) step();
        Assert.Null(Find());
    }

    private static GameAgeGateManagerView? Find() => SceneObject.FindFirst<GameAgeGateManagerView>();
}
