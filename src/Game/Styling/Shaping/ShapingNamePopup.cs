using Gymnast.Character;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The popup in which the player renames her character, never to an empty name. A name holds 12 units: a Latin
/// letter takes one, any other character two, so six characters of most other scripts fill it.
/// </summary>
public class ShapingNamePopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "popups/ShapingNamePopup";
    public const string Key = "ShapingNamePopup";
    public const int MaxUnits = 12;

#pragma warning disable IDE1006
    public Text? m_Text;
    public InputField? m_InputField;
    public SceneObject? grayButton;
    public ShapingNameChangeSignal? shapingNameChangeSignal { get; set; }
    public GameGlobalData? globalData { get; set; }
#pragma warning restore IDE1006

    private string accepted = "";

    public override void OnRegister()
    {
        shapingNameChangeSignal ??= ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>();
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        accepted = globalData?.curRoleInfos.name ?? "";
        if (m_Text is not null) m_Text.Value = accepted;
        if (m_InputField is not null)
        {
            m_InputField.SetTextWithoutNotify(accepted);
            m_InputField.OnValueChanged.AddListener(OnValueChanged);
            m_InputField.OnEndEdit.AddListener(_ => LockInput(m_InputField));
        }
        grayButton?.SetActive(string.IsNullOrWhiteSpace(accepted));
    }

    /// <summary>Whether the character may go at the end of the text without the name passing its 12 units.</summary>
    public static bool OnValidateInput(string text, string character) => Units(text + character) <= MaxUnits;

    /// <summary>One unit for a character of plain ASCII, two for any other.</summary>
    public static int Units(string text) => text.EnumerateRunes().Sum(r => r.Value < 0x80 ? 1 : 2);

    /// <summary>A character that would pass the limit is taken back out at once.</summary>
    private void OnValueChanged(string value)
    {
        if (Units(value) > MaxUnits)
        {
            m_InputField?.SetTextWithoutNotify(accepted);
            return;
        }
        accepted = value;
        if (m_Text is not null) m_Text.Value = value;
    }

    public void LockInput(InputField field)
    {
        grayButton?.SetActive(string.IsNullOrWhiteSpace(field.Text));
        field.DeactivateInputField();
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (buttonName == "AllowEdit") m_InputField?.ActivateInputField();
    }

    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        if (id != ZuvoUIButtonID.Popup_Save)
        {
            base.OnButtonClickWithButtonId(id);
            return;
        }
        string name = m_Text?.Value ?? "";
        // An empty or blank name would leave her nameless on every screen: the save waits for a real one.
        if (string.IsNullOrWhiteSpace(name)) return;
        CloseBtnClick();
        if (globalData is not null)
        {
            globalData.curRoleInfos.name = name;
            globalData.SaveRoleInfos();
        }
        shapingNameChangeSignal?.Dispatch(name);
    }

    protected override void Update()
    {
        if (m_ScaleParent is not null) m_ScaleParent.Transform.LocalPosition = m_InputField is { IsFocused: true } ? new Vector3(0, 70, 0) : Vector3.Zero;
    }
}
