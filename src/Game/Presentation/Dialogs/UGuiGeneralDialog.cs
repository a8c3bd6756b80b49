/*
 * Fills the general dialog's template from a data record and reports the player's choice. Awake
 * finds the modal view, the asset manager and the text components, so it has to run before
 * SetData, which shows or hides each area and builds the buttons. A tap on a button runs its
 * record's action and then closes through the AppModalView on the same object, whose state also
 * decides whether the tap still counts.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// The view of the general dialog's template: lays out the title, message, picture, close button and buttons from
/// its data; each button dispatches its record and closes the dialog. It stays out of the back-key chain.
/// </summary>
public class UGuiGeneralDialog : BaseModalView, IBackButtonListener, IModalDataReceiver<GeneralDialogData>
{
    private const string LogModule = "UGuiGeneralDialogController";

    public SceneObject? closeBtn;
    public SceneObject? titleContainer;
    public SceneObject? messageContainer;
    public SceneObject? imageContainer;
    public SceneObject? buttonsContainer;
    public SceneObject? buttonsLayeout;
    public Template? buttonPrefab;

    private AppModalView? _appModal;
    private GeneralDialogData? _data;
    private IAssetManager? _assetManager;
    private Text? _titleTxt;
    private Text? _messageTxt;

    public GeneralDialogData? Data => _data;

    protected override void Awake()
    {
        base.Awake();
        _appModal = GetComponent<AppModalView>();
        // Taken once; without a registered application it stays null and pictures come from
        // Resources alone.
        _assetManager = GameApplication.Registered?.AssetManager;
        // Inactive children are searched too, because the container may be hidden in the template
        // and shown only when the data has a title.
        _titleTxt = titleContainer?.GetComponentInChildren<Text>(includeInactive: true);
        _messageTxt = messageContainer?.GetComponentInChildren<Text>(includeInactive: true);
        if (closeBtn?.GetComponent<Button>() is { } close) close.OnClick.AddListener(OnCloseClick);
    }

    public void SetData(GeneralDialogData data)
    {
        _data = data;
        closeBtn?.SetActive(data.hasCloseButton);
        ShowText(titleContainer, _titleTxt, data.title);
        ShowText(messageContainer, _messageTxt, data.message);
        if (string.IsNullOrEmpty(data.imagePrefabPath)) imageContainer?.SetActive(false);
        else InsertImage(data.imagePrefabPath);
        // Clears the row so that a second SetData replaces the buttons instead of adding to them.
        // ToList takes a snapshot first, since destroying a child changes the collection being
        // walked.
        if (buttonsLayeout is not null)
            foreach (var child in buttonsLayeout.Transform.Children.Reverse().ToList()) DestroyImmediate(child.SceneObject);
        if (data.buttons.Count == 0)
        {
            buttonsContainer?.SetActive(false);
            return;
        }
        buttonsContainer?.SetActive(true);
        foreach (var button in data.buttons) AddButton(button);
    }

    public void Close() => _appModal?.Close();

    public void OnCloseClick() => Close();

    // The general dialog never joins the back-key chain: while it is open the key goes to the listeners below it.
    public override void SubscribeToBackButtonEvent() { }

    public override void UnSubscribeFromBackButtonEvent() { }

    /// <summary>
    /// Calls made through the interface land on these explicit versions, so they have to leave the
    /// chain alone as well.
    /// </summary>
    void IBackButtonListener.SubscribeToBackButtonEvent() { }

    void IBackButtonListener.UnSubscribeFromBackButtonEvent() { }

    bool IBackButtonListener.HandleBackButtonPress() => HandleBackButtonPress();

    /// <summary>
    /// Closes and claims the key for a caller that asks this dialog directly, since it does not
    /// subscribe itself.
    /// </summary>
    public override bool HandleBackButtonPress()
    {
        Close();
        return true;
    }

    private static void ShowText(SceneObject? container, Text? text, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            container?.SetActive(false);
            return;
        }
        container?.SetActive(true);
        if (text is not null) text.Value = value;
    }

    private void InsertImage(string path)
    {
        // The asset manager is asked first and Resources is the fallback when it is missing or has
        // no such template.
        var template = _assetManager?.GetResource<Template>(path) ?? Resources.Load<Template>(path);
        if (template is null)
        {
            CoreLogger.LogWarning(LogModule, "InsertImage prefab" + path + " not found");
            imageContainer?.SetActive(false);
            return;
        }
        if (imageContainer is null) return;
        // Old pictures go only once the new template is found, so repeated calls leave one picture
        // in the area.
        foreach (var child in imageContainer.Transform.Children.Reverse().ToList()) DestroyImmediate(child.SceneObject);
        template.Instantiate(imageContainer.Transform);
        imageContainer.SetActive(true);
    }

    private void AddButton(BasicDialogButtonData record)
    {
        if (buttonPrefab is null || buttonsLayeout is null) return;
        var obj = buttonPrefab.Instantiate(buttonsLayeout.Transform);
        if (obj.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.Value = record.caption;
        var button = obj.GetComponentInChildren<Button>(includeInactive: true);
        // The check reads the state at the moment of the tap. With no AppModalView the pattern
        // does not match, so the action still runs and Close does nothing.
        button?.OnClick.AddListener(() =>
        {
            // Only an open dialog answers: a second tap while it closes must not choose again.
            if (_appModal is { State: not AppModalView.States.Open }) return;
            // The action runs while this dialog is still open. In PresentationDemo, "Settings"
            // therefore adds its modal to the manager first, and this dialog closes after that.
            record.Dispatch();
            Close();
        });
    }
}
