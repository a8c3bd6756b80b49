/*
 * Builds the shop window in code and registers that builder as a template, which has to happen
 * before OpenShopCommand's path can be resolved. Build lays out the panel, the title and one
 * button per entry of Offers. A click on an offer goes to its BuyItemButtonView, which asks the
 * store for the sale, while the close button calls the modal view.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Data;

/// <summary>The shop window: a panel of buy buttons for the shipped shop items and a round close button; the back key closes it too.</summary>
public static class ShopModalTemplate
{
    /// <summary>The items on offer, with each button's caption.</summary>
    public static readonly (string ItemId, string Caption)[] Offers =
    {
        ("coins_small", "100 Gold\n1 Gem"),
        ("coins_big", "600 Gold\n5 Gems"),
        ("mystery_box", "Mystery box\n150 Gold"),
    };

    public static readonly Vector2 PanelSize = new(1300, 760);
    public static readonly Vector2 OfferSize = new(360, 320);
    private static readonly EngineColor OfferFace = new(0.98f, 0.62f, 0.25f);

    public static void Register() => Resources.RegisterTemplate(OpenShopCommand.ShopModalTemplate, Build);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("ShopModal", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        ModalPopAnimation.AddTo(obj, panel);
        var modal = obj.AddComponent<BaseModalView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        panel.SceneObject.AddComponent<StorePanelView>();
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 280), new Vector2(900, 120)), GameLocalization.Get("txt_shop"), 76, UiKit.Title, bold: true);

        float step = OfferSize.X + 50;
        // Centres the row whatever the number of offers: with three, step is 360 + 50 = 410 and
        // left is -410, so the x offsets are -410, 0 and 410.
        float left = -step * (Offers.Length - 1) / 2f;
        for (int i = 0; i < Offers.Length; i++)
        {
            var (itemId, caption) = Offers[i];
            var offer = UiKit.Box("Buy_" + itemId, panel, new Vector2(left + i * step, -60), OfferSize);
            var button = UiKit.CaptionButton(offer, caption, OfferFace, 44);
            var view = offer.SceneObject.AddComponent<BuyItemButtonView>();
            // The view looks up its item's row by this id when it registers, so the id must be set
            // before then.
            view.itemID = itemId;
            button.OnClick.AddListener(view.OnClick);
        }

        // Half the panel size less 40 each way gives the offset (610, 340).
        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(modal.CloseModalView);
        return obj;
    }
}
