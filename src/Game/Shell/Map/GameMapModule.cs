using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The map scene's module: the map's signals and the sub-menu data, for whichever map form the scene carries.</summary>
public class GameMapModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<GameMapEnterFuncsSignal>();
        Bind<GuideToEnterSceneSignal>();
        Bind<RankPopupCloseSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<RankPopupCloseSignal>();
        Unbind<GuideToEnterSceneSignal>();
        Unbind<GameMapEnterFuncsSignal>();
        base.CleanSignals();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<GameMapData>();
    }

    public override void CleanDatas()
    {
        Unbind<GameMapData>();
        base.CleanDatas();
    }

    /// <summary>The character-picture grabber, made from its template under the module (an empty object without it).</summary>
    public CharacterImageGraber? Graber { get; private set; }

    public override void InitObjects()
    {
        base.InitObjects();
        var obj = Resources.Load<Template>(CharacterImageGraberTemplate.Path)?.Instantiate() ?? new SceneObject(CharacterImageGraberTemplate.Path);
        obj.Transform.SetParent(Transform, false);
        Graber = obj.GetComponent<CharacterImageGraber>() ?? obj.AddComponent<CharacterImageGraber>();
        BindValue(Graber);
    }

    public override void CleanObjects()
    {
        Unbind<CharacterImageGraber>();
        if (Graber is { } graber) Destroy(graber.SceneObject);
        Graber = null;
        base.CleanObjects();
    }

    // The performance replay lives while the map is loaded: the gallery and the ranking play through it.
    public override void InitSubModules()
    {
        BindSubModule<Performance.GameVideoModul>((string?)null, null);
        base.InitSubModules();
    }

    public override void CleanSubModules()
    {
        UnbindSubModule<Performance.GameVideoModul>(null);
        base.CleanSubModules();
    }
}
