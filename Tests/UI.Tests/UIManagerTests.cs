/*
 * Exercises the UI manager's entry points on a fully built shell: opening popups and toasts,
 * mounting controllers by type or by name, and switching the whole interface off. Results are read
 * from the popups in use, the mounted controllers and the error log. Bad input is expected to
 * leave the interface as it was and at most log an error.
 */
using Engine;
using Engine.UI;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

public sealed class UIManagerTests : ShellWorld
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts from a newly built
    /// shell.
    /// </summary>
    public UIManagerTests() => BuildShell();

    [Theory]
    [InlineData(SettingsType.InGame, PopupType.SettingsInGame)]
    [InlineData(SettingsType.MainMenu, PopupType.SettingsInMainMenu)]
    public void The_settings_menu_of_each_kind_opens_its_popup(SettingsType type, PopupType popup)
    {
        Manager.OpenSettingsMenu(type);

        Assert.Equal([popup], Popups.PopupsInUse.Select(entry => entry.type));
    }

    [Fact]
    public void A_settings_kind_outside_the_two_opens_nothing()
    {
        // C# lets any int be cast to an enum, so the manager can receive a kind it has no popup
        // for; it must ignore it without throwing.
        Manager.OpenSettingsMenu((SettingsType)7);

        Assert.Empty(Popups.PopupsInUse);
    }

    [Fact]
    public void The_tutorial_panel_is_mounted_once_on_first_request()
    {
        var first = Manager.GetTutorialPanel();
        var second = Manager.GetTutorialPanel();

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Single(Quenmark.Instance.FindAll<TutorialPanelController>());
    }

    [Fact]
    public void The_in_level_info_toast_keeps_its_kind_and_shows()
    {
        Manager.ShowInGameInfo(InGameInfoType.HeadShotDead);
        var toast = Popups.InGameInfoController!;
        // Counted before the close, as the list is empty afterwards; the toast's model, by
        // contrast, still holds its kind once closed.
        var shown = Popups.PopupsInUse.Count;

        Manager.CloseInGameInfo();

        Assert.Equal(InGameInfoType.HeadShotDead, toast.Model.Get<InGameInfoType>(InGameInfoModel.InGameInfo));
        Assert.Equal(1, shown);
        Assert.Empty(Popups.PopupsInUse);
    }

    [Fact]
    public void A_controller_is_mounted_by_its_registered_type_name()
    {
        // A name is resolved among registered types, so registration has to come before the mount.
        MountableControllers.Register(typeof(MainMenuController));
        var parent = Manager.GetScreenContainer()!;

        var mounted = UIManager.QuenmarkMountMethod(parent, typeof(MainMenuController).FullName!);

        Assert.IsType<MainMenuController>(mounted);
        Assert.Same(parent, mounted.transform.parent);
    }

    [Theory]
    [InlineData("Game.UI.NoSuchScreen", "Type 'Game.UI.NoSuchScreen' not found.")]
    [InlineData("Game.UI.UIConfig", "Type 'Game.UI.UIConfig' is not a Controller.")]
    public void Mounting_by_a_name_that_is_no_controller_is_logged_and_gives_nothing(string name, string error)
    {
        // Registering UIConfig lets its name resolve, so that case gets past the lookup and fails
        // on not being a Controller. The other name matches no type and fails earlier, with its
        // own message.
        MountableControllers.Register(typeof(UIConfig));

        var mounted = UIManager.QuenmarkMountMethod(Manager.GetScreenContainer()!, name);

        Assert.Null(mounted);
        Assert.Contains(error, LinesOf(LogType.Error));
    }

    [Fact]
    public void The_interface_can_be_hidden_and_the_drag_threshold_set()
    {
        Manager.SetDisplayAll(false);
        Manager.SetDragTreshold(25);

        Assert.False(Manager.Canvas!.enabled);
        Assert.Equal(25, EventSystem.pixelDragThreshold);
    }
}
