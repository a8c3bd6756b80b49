using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Salon;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The game's scenes in table order (the first one opens the game): id, engine scene and scene-module class.</summary>
public static class GameSceneTable
{
    /// <summary>The build index of the first table scene; the others follow in table order, then "Empty".</summary>
    public const int FirstBuildIndex = 2;

    public static readonly IReadOnlyList<(ZuvoSceneID Id, string Scene, Type? Module)> Entries = new (ZuvoSceneID, string, Type?)[]
    {
        (ZuvoSceneID.CoverPage, "CoverPage", null),
        (ZuvoSceneID.Intro, "Intro", typeof(IntroSceneModule)),
        (ZuvoSceneID.Map, "Map", typeof(GameMapModule)),
        (ZuvoSceneID.Makeup, "Makeup", typeof(GameMakeupSceneModule)),
        (ZuvoSceneID.Spa, "Spa", typeof(SpaSceneModule)),
        (ZuvoSceneID.Dressup, "Dressup", typeof(ZuvoDressupSceneModule)),
        (ZuvoSceneID.Contest, "Contest", typeof(ContestSceneModul)),
        (ZuvoSceneID.NailSalon, "Nail", typeof(NailSceneModule)),
        (ZuvoSceneID.Shaping, "Shaping", typeof(ShapingSceneModule)),
        (ZuvoSceneID.CoverShoot, "CoverShoot", typeof(CoverShootSceneModule)),
        (ZuvoSceneID.Clinic, "Clinic", typeof(ClinicSceneModule)),
        (ZuvoSceneID.HairSalon, "HairSalon", typeof(HairsalonSceneModule)),
        (ZuvoSceneID.Gym, "Gym", typeof(GymSceneModule)),
    };

    /// <summary>The scene the application opens.</summary>
    public static string FirstScene => Entries[0].Scene;

    /// <summary>The id of the table scene with that engine name.</summary>
    public static ZuvoSceneID? IdOf(string sceneName)
    {
        foreach (var (id, scene, _) in Entries)
            if (scene == sceneName) return id;
        return null;
    }
}
