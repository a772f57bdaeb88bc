/*
 * Plays through the armory by building the menu shell, opening the tab and pressing the same
 * buttons a player would. OpenArmory and OpenSkins prepare the player data, the economy objects
 * and an equipped rifle before they return the controller under test. Results are read from the
 * controllers' models, the view's texts and active objects, the player data and the shared
 * showcase. Most input goes straight to button events, while the drag and popup tests work with
 * screen positions taken from the UI draw list.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The Armory tab as a player uses it: the slider, the action area, the skins panel and the showcase picture.</summary>
public sealed class ArmoryScreenTests : ShellWorld
{
    /// <summary>
    /// The economy objects and the equipped rifle must exist before the shell is built and the
    /// armory opened, because the screen starts on the equipped weapon. Tests that need another
    /// city or skin state have to set it before this call or from within it.
    /// </summary>
    private ArmoryScreenController OpenArmory()
    {
        PlayerData.IsStoreDiscovered = true;
        EconomySceneObjects.Build(new GameObject("Player"));
        OwnRifle.Equip();
        BuildShell();
        // As the debug switch does, with the menu already up.
        PlayerData.IsArmoryDiscovered = true;
        // The shell was built while the armory was still undiscovered, so the tab has to check its
        // lock again before it can be opened.
        TabBar.ValidateTabLockState(TabTypes.Armory);
        Manager.OpenArmory();
        RunFrames(2);
        return TabBar.GetArmoryScreenController()!;
    }

    private static Weapon WeaponOf(string id) => ItemDatabase.Find<Weapon>(id)!;

    private static ArmoryScreenView ViewOf(ArmoryScreenController armory) => armory.GetComponent<ArmoryScreenView>()!;

    private static ArmoryWeaponStatus StatusOf(ArmoryScreenController armory) => armory.Model.Get<ArmoryWeaponStatus>(ArmoryScreenModel.StatusKey);

    /// <summary>
    /// Calls the button's event directly, without hit testing, then lets a second pass so that the
    /// slider has time to respond before anything is checked.
    /// </summary>
    private void Tap(WeaponSliderButtonController button)
    {
        button.GetComponent<WeaponSliderButtonView>()!.button!.onClick.Invoke();
        RunFor(1f);
    }

    /// <summary>The pointer's position (from the bottom left) over the middle of a drawn rect (from the top left).</summary>
    private static Vector2 PointerAt(Rect screenRect) => new(screenRect.center.X, Screen.height - screenRect.center.Y);

    private static Text PriceOf(BuyItemButtonController button) => button.GetComponent<BuyItemButtonView>()!.paymentText!;

    [Fact]
    public void A_player_sees_their_equipped_rifle_then_buys_equips_and_upgrades_another()
    {
        var armory = OpenArmory();
        var view = ViewOf(armory);
        var dragunov = WeaponOf(FanwickItemIds.Dragunov);
        // The selection comes from the rifle equipped during setup, not from a choice made on the
        // screen.
        Assert.Equal(FanwickItemIds.Remington_700, armory.SelectedWeapon!.id);
        Assert.Equal((ArmoryWeaponStatus.NoUpgrade, "Remington 700", "C1"), (StatusOf(armory), view.weaponNameT!.text, view.weaponCityBoxT!.text));
        Assert.Equal("DAMAGE", view.damageStat!.GetComponent<StatBarView>()!.statNameT!.text);
        // The picture on the screen is the texture the showcase renders into, so the two must be
        // one and the same object.
        Assert.Same(view.weaponImage!.texture, WeaponManager.Instance.Showcase!.targetTexture);
        Assert.Same(WeaponManager.Instance.Showcase, WeaponShowcase.Opened);

        Tap(armory.SliderButtonOf(dragunov)!);
        // Exactly the price of the weapon, so the balance after buying must be 0.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 600);

        Assert.Equal((ArmoryWeaponStatus.NotBought, true, true), (StatusOf(armory), view.buyButtons!.activeSelf, view.buyButtonOrText!.activeSelf));
        // The order of the buttons is relied on throughout: index 0 pays with money and index 1
        // with gold.
        Assert.Equal(["<sprite name=money>600", "<sprite name=gold>10"], armory.BuyButtons.Select(static b => PriceOf(b).text));
        // Selecting a weapon shows it in its default skin even though it is not owned yet.
        Assert.Equal(FanwickItemIds.Dragunov_Default_Skin, WeaponManager.Instance.Showcase.ActiveSkin);

        armory.BuyButtons[0].GetComponent<BuyItemButtonView>()!.myButton!.onClick.Invoke();
        // Buying takes the 600 and gives the weapon but does not equip it; that needs the separate
        // button pressed further down.
        Assert.Equal((0, true, ArmoryWeaponStatus.NotEquipped), (Fanwick.GetOwnedQuantity(FanwickItemIds.Money), Fanwick.HasItem(dragunov.id), StatusOf(armory)));
        Assert.True(view.equipButton!.gameObject.activeSelf);
        // The default skin is recorded at purchase, before the weapon is ever equipped.
        Assert.Equal(FanwickItemIds.Dragunov_Default_Skin, PlayerData.EquippedWeaponSkin[dragunov.id]);

        // Set before equipping, so the refreshed status is HasUpgrade. Without this flag the
        // equipped rifle showed NoUpgrade above.
        PlayerData.IsWeaponUpgradeDiscovered = true;
        view.equipButton.onClick.Invoke();
        Assert.Equal((dragunov.id, ArmoryWeaponStatus.HasUpgrade), (PlayerData.EquippedWeapon, StatusOf(armory)));
        Assert.True(armory.SliderButtonOf(dragunov)!.Model.Get<bool>(WeaponSliderButtonModel.IsEquippedKey));
        Assert.False(armory.SliderButtonOf(WeaponOf(FanwickItemIds.Remington_700))!.Model.Get<bool>(WeaponSliderButtonModel.IsEquippedKey));
        // There is one tick for the whole slider, and it is moved to the equipped weapon's button
        // by changing its parent.
        Assert.Same(view.equippedTick!.parent, armory.SliderButtonOf(dragunov)!.GetComponent<WeaponSliderButtonView>()!.tickContainer);

        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 10000);
        armory.UpgradeButtons[0].GetComponent<UpgradeButtonView>()!.myButton!.onClick.Invoke();
        Assert.Equal(1, WeaponManager.Instance.GetWeaponLevel(dragunov));
        // Shown levels are one above the stored level: stored level 1 reads as 2, with 3 as the
        // next.
        Assert.Equal(("2>", "3"), (view.currentLevelText!.text, view.nextLevelText!.text));
    }

    /// <summary>
    /// A null price marks the row where the weapon is locked. The same rifle costs 20 gold with the
    /// discount while unlockedCity is 0 and 25 without it once unlockedCity is 1.
    /// </summary>
    [Theory]
    [InlineData(0, FanwickItemIds.Ar_10, "<sprite name=gold>20", true)]
    [InlineData(1, FanwickItemIds.Ar_10, "<sprite name=gold>25", false)]
    [InlineData(0, FanwickItemIds.Aw_Modern, null, false)]
    public void The_newest_citys_uncommon_weapon_shows_its_gold_discount_and_a_later_citys_weapon_is_locked(int unlockedCity, string id,
        string? goldPrice, bool discounted)
    {
        PlayerData.UnlockedCity = unlockedCity;
        var armory = OpenArmory();

        armory.SelectWeapon(WeaponOf(id), false);

        var view = ViewOf(armory);
        // The locked message and the buy buttons exclude each other, so both are checked for each
        // row.
        Assert.Equal(goldPrice is null, view.cityLockedMessage!.activeSelf);
        Assert.Equal(goldPrice is not null, view.buyButtons!.activeSelf);
        if (goldPrice is null)
        {
            Assert.Equal("Unlock City 2 to buy this weapon.", view.cityLockedText!.text);
            return;
        }
        var gold = armory.BuyButtons[1];
        Assert.Equal(goldPrice, PriceOf(gold).text);
        Assert.Equal(discounted, gold.GetComponent<BuyItemButtonView>()!.discountBox!.activeSelf);
    }

    [Fact]
    public void Tapping_the_selected_weapon_again_only_scrolls_and_a_weapon_bought_elsewhere_shows_as_owned_at_once()
    {
        var armory = OpenArmory();
        var awm = WeaponOf(FanwickItemIds.Awm);
        Assert.True(armory.SelectWeapon(awm, true));
        // SelectWeapon returns whether the selection changed, so repeating the same weapon gives
        // false.
        Assert.False(armory.SelectWeapon(awm, true));
        Assert.Equal(ArmoryWeaponStatus.NotBought, StatusOf(armory));
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, 100);

        var bought = false;
        // Bought through Armory and not through the screen's button, and the weapon is not
        // selected again afterwards. The open screen must therefore pick up the new ownership by
        // itself.
        Armory.Buy(awm, armory.BuyButtons[1].Payment!, done => bought = done);

        Assert.True(bought);
        Assert.Equal(ArmoryWeaponStatus.NotEquipped, StatusOf(armory));
    }

    [Fact]
    public void A_buy_tapped_twice_while_its_payment_is_pending_pays_once()
    {
        var armory = OpenArmory();
        armory.SelectWeapon(WeaponOf(FanwickItemIds.Awm), false);
        var pending = new PendingPayment();
        var button = armory.BuyButtons[0];
        // Replaces the payment the screen gave this button with one that stays unanswered until
        // the test decides.
        button.Setup(WeaponOf(FanwickItemIds.Awm), pending, Armory.ScreenName, 0f);
        var tap = button.GetComponent<BuyItemButtonView>()!.myButton!;

        tap.onClick.Invoke();
        tap.onClick.Invoke();
        // A failed answer frees the button, so the next tap may try again.
        pending.Answer(false);
        tap.onClick.Invoke();

        // The first tap and the one after the failure reach Pay; the tap made while the payment
        // was pending does not.
        Assert.Equal(2, pending.Calls);
    }

    /// <summary>A price whose answer comes when the test gives it, as a store purchase's does.</summary>
    private sealed class PendingPayment : PaymentBase
    {
        /// <summary>
        /// Counts attempts to pay, whatever their outcome.
        /// </summary>
        public int Calls { get; private set; }
        public override string PaymentType => "gold";
        public override string PriceText => "pending";
        public override void Pay(string purchaseUI, string? tag) => Calls++;
        /// <summary>
        /// Raises the base class's result event, which is how the waiting button learns that the
        /// payment is over.
        /// </summary>
        public void Answer(bool paid)
        {
            if (paid) RaiseSuccessful();
            else RaiseFailed();
        }
    }

    [Fact]
    public void Drags_on_the_showcase_turn_it_and_are_counted_once_per_gesture_per_weapon_when_the_screen_closes()
    {
        var armory = OpenArmory();
        var showcase = WeaponManager.Instance.Showcase!;
        var yaw = showcase.TargetEuler.Y;
        var items = new List<UIDrawItem>();
        // The draw list is built only to learn where the showcase picture lies on the screen, so
        // that the pointer can start in its middle.
        UIRenderList.Build(items);
        var start = PointerAt(items.Find(i => i.Graphic == ViewOf(armory).weaponImage).ScreenRect);
        // Presses, moves steps + 1 times by 12 pixels and releases at the last position. Each
        // change gets a frame of its own so that the UI sees press, moves and release one after
        // another.
        void Gesture(int steps)
        {
            Input.FeedPointer(start, true);
            RunFrames(1);
            for (var i = 1; i <= steps + 1; i++)
            {
                Input.FeedPointer(start + new Vector2(12f * i, 0f), true);
                RunFrames(1);
            }
            Input.FeedPointer(start + new Vector2(12f * (steps + 1), 0f), false);
            RunFrames(1);
        }
        // Three drags of different lengths must count as 3, which shows that gestures are counted
        // and not the moves within them.
        Gesture(2);
        Gesture(1);
        Gesture(4);
        // Changing the weapon starts a separate count, so the next drag belongs to awm and not to
        // the rifle.
        armory.SelectWeapon(WeaponOf(FanwickItemIds.Awm), false);
        Gesture(1);
        Assert.NotEqual(yaw, showcase.TargetEuler.Y);
        // Throws away what has been logged so far, so the search below sees only what closing the
        // screen writes.
        TakeLines();

        // Leaving for the main menu closes the armory, and that is when the counts are sent, both
        // weapons in a single event.
        Manager.OpenMainMenu();
        RunFrames(1);

        var line = Assert.Single(TakeLines(), static l => l.line.Contains(ArmoryScreenController.WeaponDragEvent)).line;
        // Keys are item ids: the analytics SDK refuses parameter names with spaces, as titles have.
        Assert.Contains("remington_700=3", line);
        Assert.Contains("awm=1", line);
        // Closing must also clear the static reference to the open showcase.
        Assert.Null(WeaponShowcase.Opened);
    }

    [Fact]
    public void A_popup_over_the_armory_draws_over_the_showcase_and_takes_the_touches_there()
    {
        var armory = OpenArmory();
        var picture = ViewOf(armory).weaponImage!;
        Manager.OpenNoEnergyPopup();
        // Gives the popup time to finish opening before its place in the draw list is examined.
        RunFor(1f);
        var items = new List<UIDrawItem>();
        UIRenderList.Build(items);
        var centre = PointerAt(items.Find(i => i.Graphic == picture).ScreenRect);

        // The point is the middle of the showcase picture, where a drag would turn the weapon if
        // nothing covered it.
        var touched = UIRenderList.HitTest(centre, items);

        Assert.NotNull(touched);
        Assert.Null(touched.GetComponentInParent<ShowcaseTrigger>());
        // Items are listed in drawing order and later ones lie on top, so the picture must come
        // before the popup's first graphic.
        Assert.True(items.FindIndex(i => i.Graphic == picture) < items.FindIndex(i => i.Graphic.GetComponentInParent<NoEnergyController>() is not null));
    }
}

/// <summary>The skins panel over the armory: rows that preview, buy and equip, and the rows it remembers.</summary>
public sealed class ArmorySkinPanelTests : ShellWorld
{
    private static Weapon Remington => ItemDatabase.Find<Weapon>(FanwickItemIds.Remington_700)!;

    /// <param name="owned">Runs once the game's managers are up, before the armory opens.</param>
    private ArmorySkinController OpenSkins(Action? owned = null)
    {
        // Set before the shell is built, so the tab starts unlocked and its lock needs no second
        // check.
        PlayerData.IsArmoryDiscovered = true;
        EconomySceneObjects.Build(new GameObject("Player"));
        OwnRifle.Equip();
        BuildShell();
        // Runs at this point because equipping a skin needs the WeaponManager, while the panel
        // must find the skin already equipped when it opens.
        owned?.Invoke();
        Manager.OpenArmory();
        RunFrames(2);
        var armory = TabBar.GetArmoryScreenController()!;
        armory.GetComponent<ArmoryScreenView>()!.skinButton!.onClick.Invoke();
        RunFor(1f);
        return armory.SkinController!;
    }

    /// <summary>
    /// Rows follow the order of the weapon's skins list, so row 1 belongs to skins[1].
    /// </summary>
    private static SkinButtonView Row(ArmorySkinController panel, int index) => panel.SkinButtons[index].GetComponent<SkinButtonView>()!;

    [Fact]
    public void The_equipped_skin_opens_selected_a_preview_falls_back_on_the_next_and_closing_shows_the_equipped_one_again()
    {
        var walnut = Remington.skins[1];
        var panel = OpenSkins(() =>
        {
            Fanwick.AddItem(walnut.id, 1);
            WeaponManager.Instance.EquipSkin(Remington, walnut);
        });
        var showcase = WeaponManager.Instance.Showcase!;

        Assert.Equal((1, 1), (panel.prevSelectedIndex, panel.prevEquippedIndex));
        Assert.Equal(walnut.id, showcase.ActiveSkin);
        Assert.True(Row(panel, 1).equipped!.activeSelf);
        Assert.Equal(ArmoryScreenView.SelectedFrameColor, Row(panel, 1).frame!.color);
        // Row 0 is owned but not equipped, so it offers equipping and no price. Row 2 is not
        // owned, so it offers buying.
        Assert.Equal((true, false), (Row(panel, 0).equipButton!.gameObject.activeSelf, Row(panel, 0).buyButton!.gameObject.activeSelf));
        Assert.True(Row(panel, 2).buyButton!.gameObject.activeSelf);

        // Selecting a skin that is not owned only previews it: the selected index moves to 2 while
        // the equipped index stays at 1.
        Row(panel, 2).selectButton!.onClick.Invoke();

        Assert.Equal(Remington.skins[2].id, showcase.ActiveSkin);
        Assert.Equal((2, 1), (panel.prevSelectedIndex, panel.prevEquippedIndex));
        // When it loses the selection, the equipped row goes back to the equipped colour, not to
        // that of an ordinary row.
        Assert.Equal(ArmoryScreenView.EquippedFrameColor, Row(panel, 1).frame!.color);
        Assert.Equal(ArmoryScreenView.SelectedFrameColor, Row(panel, 2).frame!.color);

        panel.GetComponent<ArmorySkinView>()!.closeButton!.onClick.Invoke();
        RunFor(1f);

        // Closing ends the preview, so the showcase returns to the skin that is really equipped.
        Assert.Equal(walnut.id, showcase.ActiveSkin);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Contains("button_click armoryskin_close", TakeUIActions());
    }

    [Fact]
    public void A_skin_bought_with_money_is_equipped_at_once_and_its_row_drops_the_price()
    {
        var panel = OpenSkins();
        var walnut = Row(panel, 1);
        // Prices in the thousands are shortened, so 1500 reads as 1.5k.
        Assert.Equal("<sprite name=money>1.5k", walnut.buyButtonT!.text);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 1500);

        walnut.buyButton!.onClick.Invoke();

        // Buying a skin also equips it, whereas a bought weapon waits for its equip button. The
        // money given was the exact price, so 0 is left.
        Assert.Equal((0, Remington.skins[1].id), (Fanwick.GetOwnedQuantity(FanwickItemIds.Money), PlayerData.EquippedWeaponSkin[Remington.id]));
        Assert.Equal((false, true), (walnut.buyButton.gameObject.activeSelf, walnut.equipped!.activeSelf));
        Assert.Equal((1, 1), (panel.prevSelectedIndex, panel.prevEquippedIndex));
        // The row that was equipped before must be refreshed too: it loses its mark and offers to
        // be equipped again.
        Assert.False(Row(panel, 0).equipped!.activeSelf);
        Assert.True(Row(panel, 0).equipButton!.gameObject.activeSelf);
    }
}
