using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The country list: the player's country chosen and scrolled into view, a tap picks another, "SelectOk" keeps
/// it (asking first when it would change her country) and the popup flies to its end point as it closes.
/// Rows are made as they come into view, and the rest a few a frame, so opening the list costs a handful of rows.
/// </summary>
public class SelectCountryPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "SelectCountryPopup";
    public const float RowStep = 81f;
    public const float ScrollSeconds = 1f;
    public const float CloseSeconds = 0.5f;
    /// <summary>Rows made each frame beyond those in view, until the list is whole.</summary>
    public const int RowsMadePerFrame = 10;

#pragma warning disable IDE1006
    public RectTransform? content;
    public ScrollRect? m_ScrollRect;
    public Transform? m_EndPos;
    public readonly List<SelectCountryItemButton> buttons = new();
    public SelectCountryItemButton? lastButton;
    public string tempCountryCode = "";
    public int selfCountryIndex;
    public bool isChanged;
    public readonly string key = "selectCountryPopup";
    /// <summary>Makes row k under the content; the list holds <see cref="m_RowCount"/> of them.</summary>
    public Func<RectTransform, int, SelectCountryItemButton>? m_RowFactory;
    public int m_RowCount;
#pragma warning restore IDE1006

    private RowsOnDemand<SelectCountryItemButton>? rows;

    private bool closing;
    private IEnumerator? pendingSave;
    private bool firstChoice;

    private GameRecordStateModel? Record => ContestLocator.Find<GameRecordStateModel>();

    public override void Init()
    {
        m_PopupKey = key;
        base.Init();
        if (Record is not { } record) return;
        CountryChoice.PreselectDeviceCountry(record);
        buttons.Clear();
        rows = m_RowFactory is null || content is null ? null : new RowsOnDemand<SelectCountryItemButton>(m_RowCount, MakeRow, buttons);
        (selfCountryIndex, tempCountryCode) = CountryChoice.Preselection(record);
        if (rows is not null && selfCountryIndex >= 1 && selfCountryIndex - 1 < rows.Count && rows.At(selfCountryIndex - 1) is { } chosen)
        {
            lastButton = chosen;
            lastButton.SetSelect(true);
        }
        if (FindNamed("SelectOk") is { } ok) ok.OnClick.AddListener(() => { if (TouchGate.Open) OnSelectOk(); });
        if (FindNamed("Close") is { } close) close.OnClick.AddListener(() => { if (TouchGate.Open) CloseBtnClick(); });
        StartRoutine(ScrollToChoice());
    }

    /// <summary>Row k: it shows its country and reports its taps.</summary>
    private SelectCountryItemButton MakeRow(int k)
    {
        var button = m_RowFactory!(content!, k);
        if (CountryJsonData.Instance.GetCountryInfoByIndex(k) is { } country)
        {
            button.Init(country);
            button.onButtonClick += OnSelect;
            button.SetSelect(false);
        }
        return button;
    }

    // After the scroll has moved this frame: the rows in view are made before it is drawn, then a few more.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (rows is null || rows.Whole || content is null) return;
        rows.Fill(content.AnchoredPosition.Y, m_ScrollRect?.Viewport?.Rect.Height ?? 0f, RowStep, RowsMadePerFrame);
    }

    private Button? FindNamed(string name) => Transform.FindDeep(name)?.SceneObject.GetComponent<Button>();

    /// <summary>The content offset from the top that centres the chosen row, clamped to the list.</summary>
    public static float ScrollTarget(int position, float cellHeight, float viewHeight, float contentHeight)
        => Math.Clamp(RowStep * position - RowStep + cellHeight * 0.5f, viewHeight * 0.5f, Math.Max(viewHeight * 0.5f, contentHeight - viewHeight * 0.5f)) - viewHeight * 0.5f;

    private IEnumerator ScrollToChoice()
    {
        yield return WaitForEndOfFrame.Instance;
        if (content is null || m_ScrollRect?.Viewport is not { } view) yield break;
        m_ScrollRect.Vertical = false;
        float target = ScrollTarget(selfCountryIndex, RowStep - 5, view.Rect.Height, content.SizeDelta.Y);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
        for (float t = 0; t < ScrollSeconds; t += Time.UnscaledDeltaTime)
        {
            float k = t / ScrollSeconds;
            k = k < 0.5f ? 2 * k * k : 1 - MathF.Pow(-2 * k + 2, 2) / 2;
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, target * k);
            yield return null;
        }
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, target);
        m_ScrollRect.Vertical = true;
    }

    /// <summary>A row was tapped: it becomes the chosen one.</summary>
    public void OnSelect(SelectCountryItemButton button)
    {
        if (button == lastButton) return;
        tempCountryCode = button.CountryCode;
        button.SetSelect(true);
        lastButton?.SetSelect(false);
        lastButton = button;
    }

    /// <summary>Keeps the choice: a change of country is confirmed first, except on the first choice.</summary>
    public void OnSelectOk()
    {
        if (Record is not { } record) return;
        if (tempCountryCode != record.CountryCode) isChanged = true;
        if (record.FirstChooseCountry || !isChanged) CloseBtnClick();
        else ConfirmSelectCountryPopup.Create(() =>
        {
            pendingSave = CountryChoice.SaveChoiceInSteps(record, tempCountryCode);
            CloseBtnClick();
        });
    }

    /// <summary>Closes once: the first choice is saved whatever closed the popup, then it flies to its end point.</summary>
    public override void CloseBtnClick()
    {
        if (closing) return;
        closing = true;
        UnSubscribeFromBackButtonEvent();
        if (Record is { FirstChooseCountry: true } record)
        {
            pendingSave = CountryChoice.SaveChoiceInSteps(record, tempCountryCode);
            firstChoice = true;
        }
        StartRoutine(FlyAway());
    }

    /// <summary>
    /// The next piece of the choice being saved, one a frame of the fly-away; all of it, with the first choice's
    /// mark, once <paramref name="toTheEnd"/>.
    /// </summary>
    private void SaveOn(bool toTheEnd)
    {
        if (pendingSave is { } save)
        {
            bool more;
            do more = save.MoveNext();
            while (more && toTheEnd);
            if (!more) pendingSave = null;
        }
        if (pendingSave is null && firstChoice && Record is { } record)
        {
            firstChoice = false;
            record.FirstChooseCountry = false;
        }
    }

    // A popup taken away mid-flight (a scene change) still leaves the whole choice saved.
    protected override void OnDestroy()
    {
        SaveOn(toTheEnd: true);
        base.OnDestroy();
    }

    private IEnumerator FlyAway()
    {
        var target = m_ScaleParent?.Transform ?? Transform;
        Vector3 from = target.Position, to = m_EndPos?.Position ?? from, scale = target.LocalScale;
        for (float t = 0; t < CloseSeconds; t += Time.UnscaledDeltaTime)
        {
            float k = -(MathF.Cos(MathF.PI * t / CloseSeconds) - 1) / 2;
            target.Position = Vector3.Lerp(from, to, k);
            target.LocalScale = Vector3.Lerp(scale, Vector3.Zero, k);
            SaveOn(toTheEnd: false);
            yield return null;
        }
        target.LocalScale = Vector3.Zero;
        // Whoever hears the popup close reads the new standing: what is left of the save is done first.
        SaveOn(toTheEnd: true);
        // The views that wait for the choice hear the popup's template name; the base then reports its own key.
        popupClosedSignal?.Dispatch(TemplatePath);
        ClosePopup();
        if (Record is { } record) record.FirstChooseCountry = false;
    }
}
