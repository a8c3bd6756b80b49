/*
 * Gives each makeup category a fixed number, so renumbering a member would make a stored value
 * mean another category.
 */
namespace Gymnast.Character;

/// <summary>The makeup categories, stored and compared as their numbers.</summary>
public enum ZuvoMakeupCategory
{
    /// <summary>
    /// MakeupCatalogue lowercases a member's name to find its list, Eyecolor giving "eyecolor", so
    /// renaming a listed member breaks that lookup.
    /// </summary>
    None = 0, Eyebrow = 1, Eyecolor = 2, Eyelash = 3, Eyeline = 4, Eyeshadow = 5, Lipgloss = 6, Lipstick = 7, Cheek = 8,
    Painting = 9, ForeheadPainting = 10, Grease = 11, Beards = 12, Accessories = 13, Hair = 14, Eyecolor_Boy = 15,
    Cheek_Boy = 16, Painting_Boy = 17, Hair_Boy = 18, Accessories_Boy = 19, Moustache = 20, girl_bracelet = 21,
    girl_headdress = 22, boy_earring = 23, boy_necklace = 24, boy_eyebrow = 25, GirlHairColor = 26, BoyHairColor = 27,
    GirlHat = 28, BoyHat = 29, BoySkinColor = 30, GirlSkinColor = 31, BoyBeardColor = 32, BoyMoustacheColor = 33,
    GirlNecklace = 34, GirlEarring = 35,
}
