/*
 * Numbers the categories explicitly; 7 to 9 stay unused between Ribbon and BodyEffect.
 */
namespace Gymnast.Contest;

/// <summary>The stage-design and dance-effect categories.</summary>
public enum ContestCategory
{
    None = 0,
    Wall = 1,
    Decorate = 2,
    Floor = 3,
    Roof = 4,
    Music = 5,
    Ribbon = 6,
    BodyEffect = 10,
    SceneEffect = 11,
    SceneLight = 12,
    Interactive = 13,
}
