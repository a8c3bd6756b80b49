/*
 * Switches between the gymnast and country lists and plays the move of her country from its last
 * seen place to its present one. The first view runs LoadCountryItems, which puts her country in
 * at its old place and makes the rows; later views go straight to CountryAction. That scrolls to
 * the old place and, if the place has changed, starts ShowCountryAnim. Places count from 1 and
 * list indexes from 0, and countryRows must stay in place order between climbs.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Contest;

// The two tabs, her new flag on her row after a change of country, and the country ranking behind the second tab:
// its rows loaded on first view and her country's climb.
public partial class RankPopupControl
{
    /// <summary>After the country choice closes, her row shows her new flag.</summary>
    public void OnCountryChanged(string popupKey)
    {
        if (popupKey != SelectCountryPopup.TemplatePath || !isInited) return;
        foreach (var row in rows)
            if (row.MyData is { isMy: true } && row.Country is not null)
                row.Country.Sprite = Resources.Load<Sprite>(CountryJsonData.Instance.GetRecordCountryIcon());
    }

    private void OnCategoryClick(RankCategoryButton button)
    {
        // A tab change during the climb would overwrite the scroll and place fields it works with,
        // so taps are dropped until Animating clears.
        if (Animating || button.isSelect) return;
        m_GymnastTab?.SetSelect(button == m_GymnastTab);
        m_CountryTab?.SetSelect(button == m_CountryTab);
        if (button.m_category == RankButtonCategory.Country) InitCountry();
        else ShowGymnasts();
    }

    private void ShowGymnasts()
    {
        m_CountryParent?.SetActive(false);
        m_GymParent?.SetActive(true);
    }

    /// <summary>Loads the country ranking into its own list and shows it with her country's climb.</summary>
    public void InitCountry()
    {
        m_GymParent?.SetActive(false);
        m_CountryParent?.SetActive(true);
        if (m_CountryContent is null) return;
        if (countryLoaded)
        {
            CountryAction();
            return;
        }
        // Set before the routine starts, so a further call cannot start a second load.
        countryLoaded = true;
        SetContentY(m_CountryContent, 0);
        StartRoutine(LoadCountryItems());
    }

    private IEnumerator LoadCountryItems()
    {
        var tool = CountryScoreDataTool.Instance;
        tool.CheckLevel();
        SetScrolling(m_CountryContent, false);
        // ToList copies the list, so inserting her country leaves the model's own list unchanged.
        var entries = (countryScoreStateModel?.CountryDataList ?? new List<CountryData>()).ToList();
        var table = CountryJsonData.Instance;
        var own = new CountryData(table.GetRecordCountryName(), table.GetRecordCountryIcon(), recordStateModel?.CountryScore ?? 0, true);
        // Turns the stored place into an insert index: place 5 gives 4, place 0 is held at 0, and
        // a missing record puts her last.
        int at = Math.Clamp((recordStateModel?.CountryLastIndex ?? entries.Count + 1) - 1, 0, entries.Count);
        entries.Insert(at, own);
        m_CountryContent!.SizeDelta = new Vector2(m_CountryContent.SizeDelta.X, countryCellY * entries.Count);
        countryList = new RowsOnDemand<CountryItemButtton>(entries.Count, k => MakeCountryRow(entries[k], k), countryRows);
        FillRows(countryList, m_CountryContent, countryCellY);
        while (!countryList.Whole) yield return null;
        yield return WaitForEndOfFrame.Instance;
        SetScrolling(m_CountryContent, true);
        EngineConsole.Log("RankPopup: " + countryRows.Count + " country rows loaded");
        CountryAction();
    }

    /// <summary>The row of place k + 1, placed in the country list.</summary>
    private CountryItemButtton? MakeCountryRow(CountryData entry, int k)
    {
        var row = CountryItemButtton.Create(m_CountryContent!, entry, k + 1);
        if (row is null) return null;
        var rt = row.SceneObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        // Anchored to the top edge, y falls as k grows: k = 0 is centred half a cell down, k = 2
        // two and a half.
        rt.AnchoredPosition = new Vector2(0, -(countryCellY * k + countryCellY * 0.5f));
        if (entry.isMy) MyButton = row;
        return row;
    }

    private void CountryAction()
    {
        curIndex = CountryScoreDataTool.Instance.curCountryIndex;
        // Without a record both places are equal, so no climb follows.
        lastIndex = recordStateModel?.CountryLastIndex ?? curIndex;
        SetScrolling(m_CountryContent, false);
        Measure(m_CountryContent);
        SetContentY(m_CountryContent!, -content_Height * 0.5f);
        float to = RankListMath.CentreOn(lastIndex, countryCellY, 0, minY, maxY);
        TweenContent(m_CountryContent!, to, ScrollSeconds, EaseType.linear, () =>
        {
            SetScrolling(m_CountryContent, true);
            if (curIndex != lastIndex) StartRoutine(ShowCountryAnim());
        });
    }

    private IEnumerator ShowCountryAnim()
    {
        Animating = true;
        SetTouch(false);
        // Local copies keep the pair steady across the yields, since CountryAction rewrites the
        // fields.
        int last = lastIndex, cur = curIndex;
        minY = 0;
        maxY = content_Height - scroll_Height;
        myRank = last - 1 >= 0 && last - 1 < countryRows.Count ? countryRows[last - 1] : MyButton;
        // A flat 0.1 s a place, unlike RankListMath.ClimbSeconds: 30 places take 3 s here, not 1.5
        // s.
        float duration = Math.Abs(last - cur) * 0.1f;
        if (myRank is not null)
        {
            if (cur < last && myRank.m_UpScore is { } up)
            {
                up.SceneObject.SetActive(true);
                up.Value = "\u2191" + (last - cur);
                if (ZuvoLoad.Instantiate<RankFireworks>(CountryParticle, myRank.Transform, ZuvoLoad.TransStayOption.Local) is { } burst) burst.Play();
            }
        }
        // Keys are indexes in the order before the move: from 5 to 2 gives 4→2, 1→3, 2→4, 3→5.
        var places = RankListMath.NewPlaces(last, cur, countryRows.Count);
        // Half the view height turns the scroll limits into limits for the centre: content 1000
        // and view 400 give 200 to 800.
        float contentTo = RankListMath.CentreOn(cur, countryCellY, 0, minY + scroll_Height * 0.5f, maxY + scroll_Height * 0.5f);
        yield return MoveRows(myRank, countryRows, last, cur, countryCellY, duration, m_CountryContent!, contentTo);
        foreach (var (index, place) in places.Where(p => p.Key >= 0 && p.Key < countryRows.Count).Select(p => (p.Key, p.Value)).ToList())
        {
            countryRows[index].Index = place;
            countryRows[index].SetNumber();
        }
        // Sorted only after the loop, because its keys are old indexes; the next climb finds her
        // row at last - 1.
        countryRows.Sort((a, b) => a.Index.CompareTo(b.Index));
        SetTouch(true);
        if (myRank?.m_UpScore is { } text) Tween.Alpha(text, 0, 0.5f).SetLoopPingPong(10);
        // Her row takes its new place among the rows too, so a rebuilt layout keeps it there.
        if (myRank is not null) myRank.Transform.SiblingIndex = cur - 1;
        // Storing the place ends the difference that CountryAction tests, so the next view does
        // not replay this climb.
        if (recordStateModel is not null) recordStateModel.CountryLastIndex = cur;
        EngineConsole.Log("RankPopup: country place " + last + " -> " + cur);
        Animating = false;
        if (recordStateModel?.CurStoryID == 1)
        {
            yield return new WaitForSeconds(1.5f);
            handTip?.SetActive(true);
        }
    }
}
