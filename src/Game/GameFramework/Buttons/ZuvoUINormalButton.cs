using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>
/// The base of every tappable control: it grows while pressed (in real time, so also while paused), can swap its
/// sprite while pressed, plays a tap sound on the press or on the click, refuses presses and clicks while the touch
/// gate is closed, and reports each click through the shared click signal and its own event. Main thread only.
/// </summary>
public class ZuvoUINormalButton : GameView, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>When the tap sound plays.</summary>
    public enum AudioPlayType
    {
        PressDown = 0,
        Click = 1,
    }

    public const float PressSeconds = 0.15f;
    private const int NoTween = int.MaxValue;

#pragma warning disable IDE1006
    public ZuvoUIButtonIDProperty? buttonId = new();
    public ZuvoOptionalFloatProperty pressScale = new(1.1f);
    public Vector3 m_OriginalScale = Vector3.One;
    public ZuvoOptionalSpriteProperty pressSprite = new();
    public Image? m_MainImage;
    public Sprite? m_OriginalSprite;
    public int m_UniqueId = NoTween;
    public bool handleClick = true;
    public ZuvoUIButtonAudioProperty clickAudio = new();
    public AudioPlayType audioPlayType = AudioPlayType.PressDown;

    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }
    public ZuvoUIButtonTriggerClickSignal? uiButtonTriggerClickSignal { get; set; }
#pragma warning restore IDE1006

    /// <summary>Raised after each click with the button.</summary>
    public event Action<ZuvoUINormalButton>? OnClickEvent;

    /// <summary>True when the button is identified by an id rather than a key.</summary>
    public bool UseButtonID => buttonId?.FirstUsed ?? true;

    /// <summary>The id (<see cref="ZuvoUIButtonID.None"/> for a key); writing switches the identity to this id.</summary>
    public ZuvoUIButtonID ButtonID
    {
        get => buttonId?.First ?? ZuvoUIButtonID.None;
        set
        {
            buttonId ??= new ZuvoUIButtonIDProperty(value);
            buttonId.FirstUsed = true;
            buttonId.First = value;
        }
    }

    /// <summary>The key (null for an id); writing switches the identity to this key.</summary>
    public string? ButtonKey
    {
        get => buttonId?.Second;
        set
        {
            buttonId ??= new ZuvoUIButtonIDProperty(value ?? "");
            buttonId.FirstUsed = false;
            buttonId.Second = value;
        }
    }

    public Image? MainImage => m_MainImage;

    /// <summary>The camera that draws the canvas holding the main image.</summary>
    public Camera? uiCamera => m_MainImage?.Canvas?.WorldCamera;

    /// <summary>Whether the button takes touches: the main controller's touch gate.</summary>
    public virtual bool IsTouchEnabled => TouchGate.Open;

    /// <summary>Takes the two button signals from the context it joined, listens, and records its scale and look.</summary>
    public override void OnRegister()
    {
        uiButtonClickSignal ??= ViewBindings.Find<ZuvoUIButtonClickSignal>(context);
        uiButtonTriggerClickSignal ??= ViewBindings.Find<ZuvoUIButtonTriggerClickSignal>(context);
        base.OnRegister();
        m_OriginalScale = Transform.LocalScale;
        m_MainImage ??= SceneObject.GetComponentInChildren<Image>(includeInactive: true);
        m_OriginalSprite = m_MainImage?.Sprite;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        uiButtonTriggerClickSignal?.AddListener(OnTriggerClick);
    }

    public override void RemoveListeners()
    {
        uiButtonTriggerClickSignal?.RemoveListener(OnTriggerClick);
        base.RemoveListeners();
    }

    public virtual void OnPointerDown(PointerEventData? eventData) => OnButtonPress(true);

    public virtual void OnPointerUp(PointerEventData? eventData) => OnButtonPress(false);

    public virtual void OnPointerClick(PointerEventData? eventData) => OnButtonClick();

    /// <summary>A click from a UI control's own click event: the same gate test as a pointer click.</summary>
    public void OnButtonClick()
    {
        if (IsTouchEnabled && handleClick) OnClick();
    }

    /// <summary>The press look: a press is refused while touches are off; a release always restores the look.</summary>
    public virtual void OnButtonPress(bool press)
    {
        if (press && !IsTouchEnabled) return;
        if (audioPlayType == AudioPlayType.PressDown && press) PlayTapSound();
        if (pressScale.Used)
        {
            var target = press ? m_OriginalScale * pressScale.Value : m_OriginalScale;
            if (m_UniqueId != NoTween) Tween.Cancel(SceneObject, m_UniqueId);
            m_UniqueId = Tween.Scale(SceneObject, target, PressSeconds).SetIgnoreTimeScale(true).Id;
        }
        if (pressSprite.Used) SwitchSpriteOnPress(press);
    }

    public virtual void SwitchSpriteOnPress(bool press)
    {
        if (m_MainImage is not null) m_MainImage.Sprite = press ? pressSprite.Value : m_OriginalSprite;
    }

    /// <summary>The click: the tap sound in click mode, the shared click signal, then the button's own event.</summary>
    public virtual void OnClick()
    {
        if (audioPlayType == AudioPlayType.Click) PlayTapSound();
        uiButtonClickSignal?.Dispatch(this);
        OnClickEvent?.Invoke(this);
    }

    public void PlayTapSound()
    {
        if (clickAudio.FirstUsed) ZuvoAudio.PlaySound(clickAudio.First, false);
        else ZuvoAudio.PlaySound(clickAudio.Second ?? "", false);
    }

    /// <summary>Clicks this button when the dispatched identity is its own, whatever the touch gate says.</summary>
    public void OnTriggerClick(ZuvoUIButtonIDProperty id)
    {
        if (handleClick && buttonId is not null && buttonId.ValueIsEquals(id)) OnClick();
    }
}
