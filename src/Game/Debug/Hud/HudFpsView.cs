/*
 * Draws the reading that ZuvoHudFPS takes and passes drags back to it. Build hangs a canvas of its
 * own under the overlay's object; after that the overlay calls Show for each reading and MoveTo
 * after a drag. The rectangle belongs to the overlay, so a drag first changes displayRect there
 * and only then moves the window here.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>What the frame-rate overlay draws: a dark window tinted by the reading, with the rate in it.</summary>
public sealed class HudFpsView : Behaviour, IDragHandler
{
    private ZuvoHudFPS _hud = null!;
    private RectTransform _window = null!;
    private Image _back = null!;
    private Text _label = null!;

    public string Shown => _label.Value;

    public static HudFpsView Build(ZuvoHudFPS hud)
    {
        var root = new SceneObject("FPSHud", rectTransform: true);
        root.Transform.SetParent(hud.SceneObject.Transform, worldPositionStays: false);
        root.AddComponent<Canvas>().SortOrder = 1100;
        var window = UiKit.Box("Window", root.Transform, Vector2.Zero, Vector2.One);
        var view = window.SceneObject.AddComponent<HudFpsView>();
        view._hud = hud;
        view._window = window;
        view._back = window.SceneObject.AddComponent<Image>();
        view._label = UiKit.Label(UiKit.Fill("Rate", window), "", 26, Color.White, bold: true);
        // MoveTo uses both the window and the label, so it comes after the fields are set. It also
        // replaces the one-by-one size given above.
        view.MoveTo(hud.displayRect);
        return view;
    }

    public void Show(string text, Color tint)
    {
        _label.Value = text;
        _label.Color = tint;
        _back.Color = new Color(tint.R * 0.3f, tint.G * 0.3f, tint.B * 0.3f, 0.75f);
    }

    /// <summary>Places the window at a rectangle of screen pixels, origin top left.</summary>
    public void MoveTo(Rect screen)
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        float scale = canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        _window.SizeDelta = new Vector2(screen.Width, screen.Height) / scale;
        // The font follows the window's height: 50 pixels at scale 1 give size 15, and 8 is the
        // floor.
        _label.FontSize = Math.Max(8, (int)(screen.Height * 0.3f / scale));
        _window.Transform.Position = UiSpace.ScreenToWorld(new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2));
    }

    public void OnDrag(PointerEventData eventData) => _hud.Drag(eventData.Delta);
}
