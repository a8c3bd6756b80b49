namespace Gymnast.GameFramework;

/// <summary>The languages of the localisation table; the member's name is what the settings store.</summary>
public enum ZuvoLanguage
{
    English = 0,
    ChineseSimplified = 1,
    Japanese = 2,
    Korean = 3,
    ChineseTraditional = 4,
    Russia = 5,
    French = 6,
    Italien = 7,
    German = 8,
    Spanish = 9,
    Portuguese = 10,
}
