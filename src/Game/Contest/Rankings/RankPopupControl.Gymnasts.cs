using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.Contest;

// The gymnast ranking: the hundred rows made as they come into view and the rest five a frame, with her row at the
// place she saw last, the scroll there, and her climb to her place now, which is stored and reported with the league
// achievements.
public partial class RankPopupControl
{
    public void InitRankDatas()
    {
        if (m_GymContent is null) return;
        SetContentY(m_GymContent, 0);
        m_GymParent?.SetActive(true);
        m_CountryParent?.SetActive(false);
        if (isInited)
        {
            InitAction();
            return;
        }
        SetContentY(m_GymContent, -235);
        SetPlayerData();
        StartRoutine(LoadRankItems());
        isInited = true;
    }

    public void SetPlayerData()
    {
        data = new RankCharacterData
        {
            fansNum = recordStateModel?.CharacterFans ?? 0,
            isMy = true,
            Name = RankItemButton.PlayerName(globalData),
            Level = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace,
            countrySimpleName = CountryJsonData.Instance.GetRecordCountryIcon(),
            videoDataIndex = -1,
        };
    }

    private IEnumerator LoadRankItems()
    {
        m_LoadingMask?.SetActive(true);
        RankCharacterDataView.Instance.IsLevelup();
        SetScrolling(m_GymContent, false);
        var entries = (recordStateModel?.RankItemDataList ?? new List<RankCharacterData>()).Select(r => r.Clone()).ToList();
        int at = Math.Clamp((recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace) - 1, 0, entries.Count);
        entries.Insert(at, data!);
        float step = cellsizeY + spacingY;
        m_GymContent!.SizeDelta = new Vector2(m_GymContent.SizeDelta.X, step * entries.Count - spacingY);
        gymRows = new RowsOnDemand<RankItemButton>(entries.Count, k => MakeGymRow(entries[k], k, step), rows);
        FillRows(gymRows, m_GymContent, step);
        while (!gymRows.Whole) yield return null;
        // Reported in a frame that makes no rows: the first report of a run sets up its service, a few milliseconds.
        GameCenterData.Instance.SendLeaderBoard(recordStateModel?.CharacterFans ?? 0);
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        SetScrolling(m_GymContent, true);
        m_LoadingMask?.SetActive(false);
        EngineConsole.Log("RankPopup: " + rows.Count + " rows loaded");
        InitAction();
    }

    /// <summary>The row of place k + 1, placed in the list and filled from its entry.</summary>
    private RankItemButton? MakeGymRow(RankCharacterData entry, int k, float step)
    {
        var row = RankItemButton.Create(m_GymContent!, entry);
        if (row is null) return null;
        var rt = row.SceneObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0, -(step * k + cellsizeY * 0.5f));
        row.level = k + 1;
        row.SetData();
        if (entry.isMy) PlayerRankButton = row;
        return row;
    }

    /// <summary>Scrolls to the place she saw last, then climbs (or falls) to her place now, or goes straight to the hand tips.</summary>
    public void InitAction()
    {
        var view = RankCharacterDataView.Instance;
        int last = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace;
        int target = view.isLevelChanged ? last : view.CharacterCurIndex;
        curIndex = view.CharacterCurIndex;
        lastIndex = last;
        SetScrolling(m_GymContent, false);
        Measure(m_GymContent);
        SetContentY(m_GymContent!, -content_Height * 0.5f);
        float to = RankListMath.CentreOn(target, cellsizeY, spacingY, minY, maxY);
        TweenContent(m_GymContent!, to, ScrollSeconds, EaseType.linear, () =>
        {
            SetScrolling(m_GymContent, true);
            if (curIndex == lastIndex)
            {
                StartRoutine(DoHandTips());
                return;
            }
            if (RankCharacterDataView.Instance.isLevelup) PlayFireworks(m_LevelupPar);
            StartRoutine(ShowRankAnim());
        });
    }

    private IEnumerator ShowRankAnim()
    {
        Animating = true;
        SetTouch(false);
        int last = recordStateModel?.CharacterLastIndex ?? RankCharacterDataView.LastPlace;
        int cur = RankCharacterDataView.Instance.CharacterCurIndex;
        float step = cellsizeY + spacingY;
        Measure(m_GymContent);
        float duration = RankListMath.ClimbSeconds(last - cur);
        var places = RankListMath.NewPlaces(last, cur, rows.Count);
        float contentTo = RankListMath.CentreOn(cur, cellsizeY, spacingY, minY, maxY);
        yield return MoveRows(PlayerRankButton, rows, last, cur, step, duration, m_GymContent!, contentTo);
        FinishClimb(last, cur, places);
    }

    /// <summary>Renumbers the moved rows, keeps the list in place order and stores the new place with its achievements.</summary>
    private void FinishClimb(int last, int cur, Dictionary<int, int> places)
    {
        var moved = places.Where(p => p.Key >= 0 && p.Key < rows.Count).Select(p => (Row: rows[p.Key], Place: p.Value)).ToList();
        foreach (var (row, place) in moved)
        {
            row.level = place;
            row.SetNumber();
        }
        rows.Sort((a, b) => a.level.CompareTo(b.level));
        SetTouch(true);
        var view = RankCharacterDataView.Instance;
        view.isLevelup = false;
        view.isLevelChanged = false;
        if (recordStateModel is not null) recordStateModel.CharacterLastIndex = cur;
        GameCenterData.Instance.SetLeagueAchievements(cur);
        EngineConsole.Log("RankPopup: place " + last + " -> " + cur);
        Animating = false;
        StartRoutine(DoHandTips());
    }

    private IEnumerator DoHandTips()
    {
        m_enableClose = true;
        if (m_ftueFlag is null) yield break;
        // The tutorial's side of the flag: its dialogs begin once the flag is down and raise it when they are over.
        yield return Shell.FTUEHooks.RankPopupGate(m_ftueFlag, () => handTip?.SetActive(true));
    }
}
