/*
 * Builds and registers the popups for two weapon offers. Both registrations pass a factory that
 * calls the shared Build, which takes the general offer popup and adds the weapon card and prize
 * label, then adjust the result for their own controller. Build leaves the texts empty and the
 * picture without a sprite; the controllers fill them in Initialize.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>The weapon offers' look: the offer popup with the weapon's picture, name and city, and the prize beside it.</summary>
internal static class WeaponOfferPopupTemplate
{
    /// <summary>The city weapon offer: its own buy button takes the action button's place.</summary>
    public static void RegisterCityN(OfferPopupTemplate.Design design) => ResourcesUiLoader.Register(design.Name, () =>
    {
        var popup = Build<CityNWeaponPopupController>(design);
        var action = popup.View.actionButton!;
        var container = TemplateNodes.Anchored("Buy Button", popup.Content, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 75f),
            new Vector2(UIStyle.Shell.PopupWidth - 200f, 150f));
        // The controller mounts its buy button into this container during Initialize and gives up
        // on mounting one if the field is null.
        popup.View.buttonContainer = container;
        // The action button is only hidden, not removed, so the view's reference to it stays
        // valid.
        action.gameObject.SetActive(false);
        return popup.Root.gameObject;
    });

    /// <summary>The one-shot bundle: bought through the offer popup's own action button, with a gold prize.</summary>
    public static void RegisterOneShot(OfferPopupTemplate.Design design) => ResourcesUiLoader.Register(design.Name, () =>
    {
        var popup = Build<OneShotPopupController>(design);
        // Build has just set the prize label, so it can't be null here; this replaces the money
        // colour Build gives it.
        popup.View.prizeText!.color = UIStyle.Colors.Gold;
        return popup.Root.gameObject;
    });

    private static PopupFrame<WeaponOfferPopupView, OfferPopupController> Build<TController>(OfferPopupTemplate.Design design)
        where TController : OfferPopupController
    {
        var popup = OfferPopupTemplate.Build<TController, WeaponOfferPopupView>(design);
        var (view, content) = (popup.View, popup.Content);
        var card = TemplateNodes.Anchored("Weapon", content, Top, Top, new Vector2(0f, -250f), new Vector2(UIStyle.Shell.PopupWidth - 160f, 360f));
        Panel(card, UIStyle.Colors.PanelRaised, UIStyle.Radii.Panel);
        view.weaponImage = TemplateNodes.Icon(TemplateNodes.Stretched("Picture", card, 40f, 80f, 40f, 40f), null, Color.white);
        view.weaponName = PlacedLabel("Name", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f),
            new Vector2(UIStyle.Shell.PopupWidth - 300f, 70f), "", UIStyle.FontSizes.Body, UIStyle.Colors.Text, bold: true);
        view.cityNoText = PlacedLabel("City", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(120f, 60f), "",
            UIStyle.FontSizes.Body, UIStyle.Colors.Accent, TextAnchor.MiddleLeft, bold: true);
        // The prize hangs from the popup's content, not from the card, at its own fixed offset.
        // Moving or resizing the card therefore leaves it in place, and the two offsets have to be
        // adjusted together.
        view.prizeText = PlacedLabel("Prize", content, Top, Top, new Vector2(0f, -640f), new Vector2(400f, 80f), "",
            UIStyle.FontSizes.Currency, UIStyle.Colors.Money, bold: true);
        return popup;
    }
}
