using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>
/// A scene the scenes benchmark measures: the scene the run starts on (a scene of the game's table is reached from a
/// normal start), the scene that must be active before it settles, the frames it settles for, and the input played
/// from the first frame (points of a 1920 x 1080 screen, as the game's <c>--script</c> files).
/// </summary>
internal sealed record SceneCase(string Name, string Scene, string Active, int Settle = 150, string Script = "");

/// <summary>The scenes measured, in the order they run.</summary>
internal static class SceneCases
{
    /// <summary>
    /// From a first start to the middle of the first contest's show, her team's group routine on the stage: the age
    /// gate, "tomap", the first girl, the country list, CONTEST, card 1, her routine of four skills with a stage
    /// effect and a hand effect.
    /// </summary>
    private const string ContestShow = """
        wait 75
        tap 1340 900
        wait 20
        tap 960 740
        wait 200
        tap 608 540
        wait 120
        tap 1430 100
        wait 260
        tap 360 965
        wait 300
        tap 1488 162
        wait 60
        tap 960 815
        wait 60
        tap 294 922
        wait 20
        tap 488 922
        wait 20
        drag 682 922 1080 193 20
        wait 20
        drag 876 922 1320 193 20
        wait 40
        tap 1725 390
        wait 680
        tap 1840 515
        wait 15
        tap 1540 385
        wait 10
        tap 1840 385
        wait 30
        tap 1540 385
        wait 600
        """;

    public static readonly IReadOnlyList<SceneCase> All =
    [
        new("CoverPage", "CoverPage", "CoverPage"),
        new("Intro", "Intro", "Intro"),
        new("Map", "Map", "Map"),
        new("MapHouses", "MapHouses", "Map"),
        new("Makeup", "Makeup", "Makeup"),
        new("Spa", "Spa", "Spa"),
        new("Dressup", "Dressup", "Dressup"),
        new("Contest", "Contest", "Contest"),
        new("contest-show", "CoverPage", "CoverPage", 1, ContestShow),
        new("RoutineStage", "RoutineStage", "Contest"),
        new("Nail", "Nail", "Nail"),
        new("Shaping", "Shaping", "Shaping"),
        new("CoverShoot", "CoverShoot", "CoverShoot"),
        new("Clinic", "Clinic", "Clinic"),
        new("HairSalon", "HairSalon", "HairSalon"),
        new("Gym", "Gym", "Gym"),
        new("CharacterDemo", "CharacterDemo", "CharacterDemo"),
    ];

    public static SceneCase? Find(string name) => All.FirstOrDefault(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase));
}
