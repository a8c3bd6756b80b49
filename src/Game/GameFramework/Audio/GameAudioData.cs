/*
 * Maps audio ids to sound paths and scenes to background music ids. The base constructor calls
 * InitAudioDatas, which fills both tables, so an instance can answer as soon as it is built.
 * Finding a scene's track takes two look-ups: GetSceneBgMusicID picks an id, and the inherited
 * GetAudioName turns that id into a path.
 */
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The game's audio table: one sound per id, and the background music of each scene.</summary>
public class GameAudioData : ZuvoAudioBaseData
{
#pragma warning disable IDE1006
    /// <summary>
    /// This initializer runs before the base constructor, so the dictionary that InitAudioDatas
    /// assigns from there replaces the empty one and stays.
    /// </summary>
    protected Dictionary<ZuvoSceneID, ZuvoAudioID[]> m_SceneBgMusics = new();
#pragma warning restore IDE1006

    /// <summary>The music of the scene; a scene without its own plays the music of <see cref="ZuvoSceneID.None"/>.</summary>
    public ZuvoAudioID GetSceneBgMusicID(ZuvoSceneID sceneId)
    {
        // The None entry must exist, or the indexer throws for a scene without its own list.
        var ids = m_SceneBgMusics.TryGetValue(sceneId, out var own) ? own : m_SceneBgMusics[ZuvoSceneID.None];
        return ids[RandomSource.Range(0, ids.Length)];
    }

    /// <summary>
    /// Calling this again on the same instance throws at the first AddAudioData, because its id is
    /// already registered.
    /// </summary>
    public override void InitAudioDatas()
    {
        AddAudioData(ZuvoAudioID.Button_Click_01, "sound_effect/button_click_01");
        AddAudioData(ZuvoAudioID.Button_Click_02, "sound_effect/button_click_02");
        AddAudioData(ZuvoAudioID.Button_Click_03, "sound_effect/button_click_03");
        AddAudioData(ZuvoAudioID.Button_Click_04, "sound_effect/button_click_04");
        AddAudioData(ZuvoAudioID.Button_Click_05, "sound_effect/button_click_05");
        AddAudioData(ZuvoAudioID.Button_Click_06, "sound_effect/button_click_06");
        AddAudioData(ZuvoAudioID.Button_Click_07, "sound_effect/button_click_07");
        AddAudioData(ZuvoAudioID.Button_Click_15, "sound_effect/button_click_15");
        AddAudioData(ZuvoAudioID.Button_Click_16, "sound_effect/button_click_16");
        AddAudioData(ZuvoAudioID.Button_Click_19, "sound_effect/button_click_19");
        AddAudioData(ZuvoAudioID.Button_Click_20, "sound_effect/button_click_20");
        AddAudioData(ZuvoAudioID.Button_Click_21, "sound_effect/button_click_21");
        AddAudioData(ZuvoAudioID.Button_Back, "sound_effect/click_back");
        // Only ids must be unique; two may share a sound, as here.
        AddAudioData(ZuvoAudioID.Button_Complete, "sound_effect/click_back");
        AddAudioData(ZuvoAudioID.bgm_activites_music, "bgm/activities");
        AddAudioData(ZuvoAudioID.bgm_cover_map_music, "bgm/gymnast_map_music");
        AddAudioData(ZuvoAudioID.Nail_01, "sound_effect/nail_01");
        AddAudioData(ZuvoAudioID.Nail_02, "sound_effect/nail_02");
        // An id listed here but not registered above would get an empty name from GetAudioName.
        m_SceneBgMusics = new Dictionary<ZuvoSceneID, ZuvoAudioID[]>
        {
            [ZuvoSceneID.None] = new[] { ZuvoAudioID.bgm_activites_music },
            [ZuvoSceneID.CoverPage] = new[] { ZuvoAudioID.bgm_cover_map_music },
            [ZuvoSceneID.Map] = new[] { ZuvoAudioID.bgm_cover_map_music },
        };
    }
}
