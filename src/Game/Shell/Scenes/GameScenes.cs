/*
 * Pairs each scene of the table with the method that builds its contents and registers them with
 * the world under consecutive build indices, falling back to a placeholder for an id without a
 * builder of its own.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Registers the scenes of the table, in table order from <see cref="GameSceneTable.FirstBuildIndex"/>, and "Empty" after them.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        int index = GameSceneTable.FirstBuildIndex;
        // The index is passed before it is raised, so the first entry gets FirstBuildIndex itself,
        // and moving a table entry renumbers the scenes after it.
        foreach (var (id, scene, _) in GameSceneTable.Entries)
            world.Scenes.Register(scene, index++, id switch
            {
                ZuvoSceneID.CoverPage => CoverPageScene.Build,
                ZuvoSceneID.Map => HouseMapScene.BuildMap,
                ZuvoSceneID.Contest => Performance.RoutineStageScene.BuildContest,
                ZuvoSceneID.Gym => Performance.GymScene.Build,
                ZuvoSceneID.Makeup => Styling.MakeupScene.Build,
                ZuvoSceneID.Spa => Salon.SpaScene.Build,
                ZuvoSceneID.HairSalon => Salon.HairSalonScene.Build,
                ZuvoSceneID.Intro => IntroScene.Build,
                ZuvoSceneID.Dressup => Styling.DressupScene.Build,
                ZuvoSceneID.Shaping => Styling.ShapingScene.Build,
                ZuvoSceneID.CoverShoot => Styling.CoverShootScene.Build,
                ZuvoSceneID.NailSalon => Salon.NailScene.Build,
                ZuvoSceneID.Clinic => Salon.ClinicScene.Build,
                _ => PlaceholderScene.For(id),
            });
        // With n table entries the index is now FirstBuildIndex + n; the builder does nothing, so
        // it adds no objects.
        world.Scenes.Register(ZuvoStartModule.EmptySceneName, index, _ => { });
        HouseMapScene.RegisterEntry(world);
    }
}
