namespace Gymnast.GameFramework;

/// <summary>The sounds and music the game plays by id; the number is what is stored and compared.</summary>
public enum ZuvoAudioID
{
    None = 0,
    Nail_01 = 100,
    Nail_02 = 101,
    Button_Click_01 = 1001,
    Button_Click_02 = 1002,
    Button_Click_03 = 1003,
    Button_Click_04 = 1004,
    Button_Click_05 = 1005,
    Button_Click_06 = 1006,
    Button_Click_07 = 1007,
    Button_Click_15 = 1015,
    Button_Click_16 = 1016,
    Button_Click_19 = 1019,
    Button_Click_20 = 1020,
    Button_Click_21 = 1021,
    Button_Back = 1030,
    Button_Complete = 1031,
    bgm_activites_music = 3001,
    bgm_cover_map_music = 3002,
}
