/*
 * Checks that the shared popups end up mounted and wired whatever order UIManager and
 * PopupsManager wake in. BuildShellWaking assembles the canvas, containers and managers by hand so
 * that the order can be chosen, and the theory then opens the win popup and inspects where the
 * popups sit. The last test uses the ordinary shell from ShellWorld to show that the popups'
 * display settings do not follow later changes to the config.
 */
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace UI.Tests;

public sealed class ShellWakeOrderTests : ShellWorld
{
    public enum WakeOrder
    {
        ScreenManagerFirst,
        PopupManagerFirst,
        PopupManagerOnItsOwnObjectBefore,
    }

    /// <summary>
    /// Parents the new node without keeping its world position, then stretches its rect over the
    /// parent.
    /// </summary>
    private static RectTransform Container(string name, Transform parent)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.transform.SetParent(parent, worldPositionStays: false);
        var rect = (RectTransform)node.transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>The shell's canvas and managers, with the two managers woken in the order asked for.</summary>
    private static void BuildShellWaking(WakeOrder order)
    {
        // The default sprite asset is static and may already be set by an earlier build, so it is
        // registered only when absent.
        if (SpriteAsset.defaultAsset is null) IconSprites.Register();
        ShellTemplates.Register();
        var canvas = new GameObject("UI Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var (screens, popupSafe, overlay) = (Container("Screens", canvas.transform), Container("Popup Safe Area", canvas.transform),
            Container("Overlay", canvas.transform));

        // This object is active, so its manager wakes as soon as it is added, before any UIManager
        // exists.
        if (order == WakeOrder.PopupManagerOnItsOwnObjectBefore) new GameObject("Popups").AddComponent<PopupsManager>();
        var holder = new GameObject("UI Manager");
        // Keeping the holder inactive delays waking until SetActive(true) below. Components can
        // then be added in the chosen order, and UIManager has its scene references before it
        // wakes.
        holder.SetActive(false);
        if (order == WakeOrder.PopupManagerFirst) holder.AddComponent<PopupsManager>();
        var manager = holder.AddComponent<UIManager>();
        if (order == WakeOrder.ScreenManagerFirst) holder.AddComponent<PopupsManager>();
        manager.SetSceneReferences(DefaultUIConfig.Create(), canvas, screens, popupSafe, overlay, monitors: null);
        holder.SetActive(true);
    }

    [Theory]
    [InlineData(WakeOrder.ScreenManagerFirst)]
    [InlineData(WakeOrder.PopupManagerFirst)]
    [InlineData(WakeOrder.PopupManagerOnItsOwnObjectBefore)]
    public void The_shared_popups_are_mounted_and_wired_whichever_manager_wakes_first(WakeOrder order)
    {
        var gameOver = 0;
        // Subscribed before the shell is built; the final count of 1 shows that opening the win
        // popup raises the event once, not once per manager.
        PopupsManager.GameOverPopupOpen += () => gameOver++;

        BuildShellWaking(order);
        RunFrames(1);
        Popups.WinController!.Open();
        // Waits out the opening animation plus one frame, so 0.3 s and a sixtieth with the default
        // config.
        RunFor(Popups.DisplayConfig.animationDuration + Frame);

        Controller[] mounted = [Popups.WinController, Popups.LoseController!, Popups.LoseUpgradeInformationController!,
            Popups.LoseUpgradePopupController!, Popups.AreYouSureWinStreakPopupController!, Popups.GoldExchangePopupController!,
            Popups.MiniShopPopupController!, Popups.NoEnergyController!, Popups.SettingsPopupInGameController!,
            Popups.SettingsPopupInMainMenuController!, Popups.InGameInfoController!, Popups.BoosterBuyMorePopupController!,
            Popups.BuyMoreKeysPopupController!, Popups.RewardExchangePopupController!, Popups.ExpiredPassPopupController!];
        Assert.All(mounted, controller => Assert.Same(Manager.PopupSafeContainer, controller.transform.parent));
        var display = Popups.DisplayConfig;
        Assert.Equal((0.85f, 0.3f, Ease.OutBack, Ease.InSine), (display.backgroundAlpha, display.animationDuration, display.showEase, display.hideEase));
        Assert.Equal(1, gameOver);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_popups_animation_settings_are_a_copy_taken_when_they_are_mounted()
    {
        BuildShell();

        // Changed after mounting: the popups still report 0.3, so new timings must be in the
        // config before the shell is built.
        Manager.Config.animationDuration = 2f;

        Assert.Equal(0.3f, Popups.DisplayConfig.animationDuration);
    }
}
