using Gymnast.Character;
using Gymnast.Contest;
using Gymnast.Shell;

namespace Gymnast.Performance;

// The replay's gymnasts as they were recorded: her lead with her look, flag and makeup, and in the full show her
// team, the rival and the rival's team, each in her country's flag.
public partial class GameRecordManage
{
    private GameCharacterVideoData? Player => recordVideoData?.m_CurCharacterData;

    private GameSceneVideoData? PlayerScene => recordVideoData?.m_CurSceneData;

    private void InitPlayer()
    {
        if (videoRoot is null || recordVideoData is null) return;
        var tool = PlayDanceCommonTool.Instance;
        var shaping = ContestLocator.Find<ShapingRoleData>();
        int ribbon = PlayerScene?.SelectRibbonIndex ?? 1;
        _recordGymnastControl = tool.CreateTempCharacter<MainGymnastControl>(videoRoot, IsLowDevice ? "contest_animator_low" : "contest_animator",
            Player?.m_CurPlayerDressData, ribbon, _stageCollider, PropType.Ribbon);
        needHideDress.Clear();
        LookAsRecorded(_recordGymnastControl.Role, shaping);
        if (m_IsPopup) return;
        _recordGymnastControl.SceneObject.SetActive(false);
        var countries = CountryJsonData.Instance;
        // Her team is the country she danced for, which a later change of country does not alter.
        curRaceInfo = new TournamentInfo
        {
            country1 = Player?.CountryCode is { Length: > 0 } danced ? new CountryInfo(danced, false) : new CountryInfo(countries.RecordCountryCode, true),
            country2 = new CountryInfo(recordVideoData.OpponentCharacterData?.CountryCode ?? countries.GetRadnomCountryCode(), false),
        };
        _scorePanel?.InitScoreUI(curRaceInfo);
        if (IsLowDevice) return;
        Team(_myTeammateRoles, PlayerScene?.SelectTeamIndex ?? 0, Player?.m_CurPlayerDressData, ribbon, countries.GetCountryIcon(curRaceInfo.country1.countryCode), null, shaping);
        var opponentScene = recordVideoData.OpponentSceneData;
        var opponentDress = OpponentDress(recordVideoData.OpponentCharacterData?.m_CurPlayerDressData, Player?.m_CurPlayerDressData, gameGlobalData);
        var opponentLook = recordVideoData.OpponentCharacterData?.m_CurRoleData;
        string opponentFlag = countries.GetCountryIcon(curRaceInfo.country2.countryCode);
        _opponentGymnast = tool.CreateTempCharacter<MainGymnastControl>(videoRoot, "contest_animator",
            opponentDress, opponentScene?.SelectRibbonIndex ?? 1, _stageCollider, PropType.Ribbon);
        if (_opponentGymnast.Role is { } rival)
        {
            if (opponentLook is not null) shaping?.SetRoleData(new ZuvoRoleShapingTarget(rival), opponentLook, false);
            rival.Dress?.AddDressItem("flag_001", null);
            shaping?.SetCountryFlag(rival, opponentFlag);
        }
        _opponentGymnast.SceneObject.SetActive(false);
        Team(_opponentTeammateRoles, opponentScene?.SelectTeamIndex ?? 0, opponentDress, opponentScene?.SelectRibbonIndex ?? 1, opponentFlag, opponentLook, shaping);
    }

    /// <summary>The player's lead as she was recorded: her flag, face, eyes, skin and makeup, her jacket off, her shadow under her.</summary>
    private void LookAsRecorded(ZuvoRoleEntity? her, ShapingRoleData? shaping)
    {
        if (her is null) return;
        string flagPath = recordVideoData?.countryFlagImage ?? "";
        her.Dress?.AddDressItem("flag_001", null);
        shaping?.SetCountryFlag(her, flagPath);
        var face = new ZuvoRoleShapingTarget(her);
        if (Player?.m_CurRoleData is { } look) shaping?.SetRoleData(face, look, false);
        // The look puts on the flag of the country she has now; the replay shows the one she danced for.
        shaping?.SetCountryFlag(her, flagPath);
        if (Player?.m_CurPlayerMakeupData is { Count: > 0 } makeup)
        {
            var choices = new List<(ZuvoMakeupCategory, int)>(makeup.Count);
            foreach (var choice in makeup)
                if (choice is not null) choices.Add((choice.m_CurMakeupCategory, choice.m_Index));
            shaping?.SetAllMakeupData(face, choices);
        }
        HideSomeDress(her);
        her.Shadow?.EnableFollowFreezeY(ShadowHeight);
    }

    /// <summary>Switches off her jacket items, remembering them.</summary>
    private void HideSomeDress(ZuvoRoleEntity? role)
    {
        foreach (var set in role?.Dress?.GetDressItemsByCategory("jacket") ?? [])
        {
            set.IsActive = false;
            needHideDress.Add(set);
        }
    }

    private static readonly GameRoleID[] Rivals = [GameRoleID.Diana, GameRoleID.San, GameRoleID.EVA];

    /// <summary>
    /// What the opponent wears: her recorded outfit, or, for a record that kept none, the starting outfit of the
    /// first other gymnast who shares no item with the player, so the two never dance in the same clothes.
    /// </summary>
    internal static List<string>? OpponentDress(List<string>? recorded, List<string>? player, GameGlobalData? global)
    {
        if (recorded is { Count: > 0 }) return recorded;
        if (global is null) return recorded;
        foreach (var rival in Rivals)
            if (global.GetRolesOriginDress(rival) is { Count: > 0 } outfit && !outfit.Any(item => player?.Contains(item) == true)) return outfit;
        return recorded;
    }

    /// <summary>
    /// A formation's four teammates in the formation's looks (hair, skin tone, hair colour) with their country's flag,
    /// dressed before they are hidden until the group interlude; a formation outside 1 to 3 has none.
    /// </summary>
    private void Team(DummyGymnastControl?[] into, int formation, List<string>? dress, int ribbon, string flag, GameRoleDB? opponentLook, ShapingRoleData? shaping)
    {
        Array.Clear(into);
        if (contestData?.GetGroupTypes(formation) is not { } types) return;
        for (int i = 0; i < into.Length && i < types.Count; i++)
        {
            var mate = PlayDanceCommonTool.Instance.CreateTempCharacter<DummyGymnastControl>(videoRoot!, "teammate_animator", dress, ribbon, _stageCollider, types[i].PropType);
            // The opponent's squad wears the opponent's face; the player's squad keeps the default face and, like the
            // player's lead, dances without a jacket.
            if (opponentLook is not null && mate.Role is { } rival) shaping?.SetRoleData(new ZuvoRoleShapingTarget(rival), opponentLook, false);
            ContestSceneManager.Dress(mate.Role, types[i], flag, shaping);
            if (opponentLook is null) HideSomeDress(mate.Role);
            mate.SceneObject.SetActive(false);
            into[i] = mate;
        }
    }
}
