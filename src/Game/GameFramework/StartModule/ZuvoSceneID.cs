namespace Gymnast.GameFramework;

/// <summary>The identity of every scene of the game; <see cref="None"/> is the absence of one.</summary>
public enum ZuvoSceneID
{
    None = 0,
    CoverPage = 1,
    Map = 2,
    Dressup = 3,
    Makeup = 4,
    Spa = 5,
    Contest = 6,
    NailSalon = 7,
    Shaping = 8,
    CoverShoot = 9,
    Clinic = 10,
    HairSalon = 11,
    Gym = 12,
    Intro = 13,
}
