using Platform.CharacterController;
using System.ComponentModel;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using Game.UI;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule;
using Platform.DebugPanel;

namespace Game;

/// <summary>
/// The testers' options in the debug panel: progress and level choice, input and camera values, currencies
/// and chests, the season pass, ending a level at once, and shop purchases. Each acts only through the
/// operations the game itself uses, so a debug win pays and saves exactly like a real one.
/// </summary>
public sealed class DebugOptions
{
    private const string LevelCategory = "Level";
    private const string InputCategory = "Player Input";
    private const string CameraCategory = "Camera";
    private const string CheatCategory = "Cheat";
    private const string PassCategory = "Cheat/Pass";
    private const string ShopCategory = "Shop";
    private const string ShopPurchaseUI = "Shop";

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void Init() => DebugOptionsPanel.AddOptionContainer(OptionContainer.FromMembers(new DebugOptions()));

    private static GameConfig Config => GameManager.Instance.GameConfig;

    /// <summary>Every city and level counts as unlocked until the next level choice clears it.</summary>
    [Category(LevelCategory)]
    public bool LevelTestMode { get => PlayerData.LevelTestMode; set => PlayerData.LevelTestMode = value; }

    [Category(LevelCategory)]
    public int LevelIndex
    {
        get => (int)Math.Min(PlayerData.Level, int.MaxValue);
        set => PlayerData.Level = (ulong)Math.Max(value, 0);
    }

    [Category(LevelCategory)]
    public int CityIndex { get => PlayerData.City; set => PlayerData.City = value; }

    [Category(InputCategory)]
    public float AutoControlMultiplier
    {
        get => Config.autoControlMultiplier;
        set
        {
            Config.autoControlMultiplier = value;
            InputManager.Current?.SetInputSensitivity(1f);
        }
    }

    [Category(InputCategory)]
    public float DefaultSensitivityMultiplier
    {
        get => Config.defaultSensitivityMultiplier;
        set
        {
            Config.defaultSensitivityMultiplier = value;
            InputManager.Current?.SetInputSensitivity(1f);
        }
    }

    [Category(InputCategory)]
    public float MilitaryOpsSensitivityMultiplier
    {
        get => Config.militaryOpsSensitivityMultiplier;
        set
        {
            Config.militaryOpsSensitivityMultiplier = value;
            InputManager.Current?.SetInputSensitivity(1f);
        }
    }

    /// <summary>The player character's input component's threshold; without one the default shows and writes are ignored.</summary>
    [Category(InputCategory), Increment(0.1f)]
    public float LookAccelerationThreshold
    {
        get => PlayerInputComponent?.LookAccelerationThreshold ?? PlayerInput.DefaultLookAccelerationThreshold;
        set
        {
            if (PlayerInputComponent is { } input) input.LookAccelerationThreshold = value;
        }
    }

    private static PlayerInput? PlayerInputComponent => InputManager.Current?.playerInputProxy is { } input && input ? input : null;

    [Category(InputCategory), Increment(0.1f)]
    public float ExtraZoomValue
    {
        get => Config.extraZoomValue;
        set
        {
            Config.extraZoomValue = value;
            WeaponManager.Instance.SetupStats();
        }
    }

    [Category(CameraCategory), Increment(0.1f)]
    public float ShakeAmplitude
    {
        get => Config.shakeAmplitude;
        set
        {
            Config.shakeAmplitude = value;
            WeaponManager.Instance.SetupStats();
        }
    }

    [Category(CameraCategory)]
    public bool RecoilEffect { get => Config.recoilEffect; set => Config.recoilEffect = value; }

    [Category(CameraCategory)]
    public float ZoomMultiplier { get => Config.zoomMultiplier; set => Config.zoomMultiplier = value; }

    [Category(CameraCategory)]
    public float MilitaryZoomValue { get => Config.militaryOpsZoomFov; set => Config.militaryOpsZoomFov = value; }

    [Category(CheatCategory)]
    public bool EnableAds { get => Config.enableAds; set => Config.enableAds = value; }

    [Category(CheatCategory)]
    public bool PassFTUETutorials { get => PlayerData.PassFTUETutorials; set => PlayerData.PassFTUETutorials = value; }

    /// <summary>Writes the stored segment; the segment manager goes on from its own copy until the next start.</summary>
    [Category(CheatCategory)]
    public SegmentationType SetPlayerSegment { get => PlayerData.Segmentation; set => PlayerData.Segmentation = value; }

    [Category(LevelCategory)]
    public void UnlockNextCity() => GameManager.Instance.UnlockCity(PlayerData.UnlockedCity + 1);

    [Category(LevelCategory)]
    public void StoryMode() => PlayerData.LevelMode = LevelType.StoryMode;

    [Category(LevelCategory)]
    public void SpecialOpsMode() => PlayerData.LevelMode = LevelType.SpecialOps;

    [Category(LevelCategory)]
    public void ActiveLevelCheck() => Debug.Log($"Active Level: {PlayerData.City} : {PlayerData.LevelMode} : {PlayerData.Level}");

    /// <summary>Loads the level that the city, mode and level number select.</summary>
    [Category(LevelCategory)]
    public void StartLevelFromPrefab()
    {
        PlayerData.PassFTUETutorials = true;
        PlayerData.LevelTestMode = true;
        LevelManager.Instance.LoadLevel(0f, null, null, null);
    }

    /// <summary>Leaves the level for the menu.</summary>
    [Category(LevelCategory)]
    public void ReturnToMenu()
    {
        // As leaving through the in-level settings does: the menu runs at normal speed.
        Chronos.SetTimeScale(1f, false, true);
        LevelManager.Instance.LoadMenu(0f, null, null, null);
    }

    /// <summary>Ends the level being played as won.</summary>
    [Category(CheatCategory)]
    public void Win()
    {
        if (CurrentLevel() is { } level) level.Win();
    }

    /// <summary>Ends the level being played as lost by the player's death.</summary>
    [Category(CheatCategory)]
    public void Lose()
    {
        if (CurrentLevel() is { } level) level.Lose(GameOverType.PlayerDied);
    }

    /// <summary>Shoots the first living enemy of the running stage in the head, as a hit of the rifle lands.</summary>
    [Category(CheatCategory)]
    public void KillEnemy() => DebugHits.KillFirstEnemy();

    /// <summary>Shoots the first living bystander of the running stage.</summary>
    [Category(CheatCategory)]
    public void ShootBystander() => DebugHits.ShootFirstBystander();

    [Category(CheatCategory)]
    public void Get1000Energy() => Fanwick.AddItem(FanwickItemIds.Energy, 1000);

    [Category(CheatCategory)]
    public void Get1000Money() => Fanwick.AddItem(FanwickItemIds.Money, 1000);

    [Category(CheatCategory)]
    public void Get1000Gold() => Fanwick.AddItem(FanwickItemIds.Gold, 1000);

    [Category(CheatCategory)]
    public void Get100BronzeChest() => GachaInventoryManager.AddChest(FanwickItemIds.Bronzechest, PlayerData.UnlockedCity, 100, true);

    [Category(CheatCategory)]
    public void Get100SilverChest() => GachaInventoryManager.AddChest(FanwickItemIds.Silverchest, PlayerData.UnlockedCity, 100, true);

    [Category(CheatCategory)]
    public void Get100GoldChest() => GachaInventoryManager.AddChest(FanwickItemIds.Goldchest, PlayerData.UnlockedCity, 100, true);

    [Category(CheatCategory)]
    public void Get300Key() => Fanwick.AddItem(FanwickItemIds.Key, 300);

    [Category(CheatCategory)]
    public void ResetEnergy() => RemoveAll(FanwickItemIds.Energy);

    [Category(CheatCategory)]
    public void ResetMoney() => RemoveAll(FanwickItemIds.Money);

    [Category(CheatCategory)]
    public void ResetGold() => RemoveAll(FanwickItemIds.Gold);

    [Category(CheatCategory)]
    public void ShowLevelData() =>
        Debug.Log(string.Join("", "Level Save: City: ", PlayerData.City, " | Level Mode:", PlayerData.LevelMode, " | Level Number: ",
            GameManager.Instance.GetLevelFromDictionary(PlayerData.City, PlayerData.LevelMode)));

    /// <summary>Grants the premium track of the running season; without a season, or with a single track, nothing.</summary>
    [Category(PassCategory)]
    public void GetPremiumPass()
    {
        if (PassManager.ActiveSeason?.Pass.passTracks is not { Count: > 1 } tracks || tracks[1].passItem is not { } premium) return;
        Fanwick.AddItem(premium.id, 1);
        if (premium is GameItem item) UIManager.Instance.PassScreenController?.OnPaymentSuccessful(item);
    }

    [Category(PassCategory)]
    public void Get30PassPoint() => PassManager.AddPassPoints(30);

    [Category(PassCategory)]
    public void Get250PassPoint() => PassManager.AddPassPoints(250);

    [Category(PassCategory)]
    public void EndSeason() => PassManager.ResetSeason();

    /// <summary>Moves the clock a second past the running season's end, for this run; the season check ends it within a second.</summary>
    [Category(PassCategory)]
    public void MoveClockPastSeasonEnd()
    {
        if (PassManager.ActiveSeason is not { } season) return;
        DateTimeUtility.Offset += season.EndDate - DateTimeUtility.UtcNow + TimeSpan.FromSeconds(1);
        Debug.Log("DebugOptions: the clock reads " + DateTimeUtility.UtcNow.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + ".");
    }

    [Category(ShopCategory)]
    public void CurrencyExchange() => BuyFromShop(ItemCategory.Money, 0, 0);

    [Category(ShopCategory)]
    public void BuyEnergy() => BuyFromShop(ItemCategory.Energy, 0, 0);

    [Category(ShopCategory)]
    public void RewardedPayment() => BuyFromShop(ItemCategory.Gold, 0, 0);

    [Category(ShopCategory)]
    public void IAPPayment() => BuyFromShop(ItemCategory.Offer, 0, 0);

    /// <summary>Buys the second offer with the first payment of the first offer.</summary>
    [Category(ShopCategory)]
    public void IAPPaymentWelcomePackGold()
    {
        Debug.Log($"SHOP: {ShopItem(ItemCategory.Offer, 1)}");
        BuyFromShop(ItemCategory.Offer, 1, 0);
    }

    /// <summary>The shop catalogue's item of the category at that place in its sorted order; none past its end.</summary>
    private static GameItem? ShopItem(ItemCategory category, int index) =>
        ShopManager.Instance.Items.TryGetValue(category, out var items) && index < items.Count ? items.Keys[index] : null;

    /// <summary>Buys the category's item at <paramref name="itemIndex"/> with the first payment of the one at <paramref name="paymentItemIndex"/>, as the shop does.</summary>
    private static void BuyFromShop(ItemCategory category, int itemIndex, int paymentItemIndex)
    {
        var shop = ShopManager.Instance;
        if (ShopItem(category, itemIndex) is not { } item || !shop.TryGetPayment(ShopItem(category, paymentItemIndex), out var payments) || payments.Count == 0)
        {
            Debug.LogWarning("DebugOptions: the shop has no " + category + " item " + itemIndex + " on sale.");
            return;
        }
        shop.BuyItem(item, payments[0], ShopPurchaseUI);
    }

    private static LevelBehaviour? CurrentLevel()
    {
        var level = LevelManager.Instance.CurrentLevelBehaviour;
        if (level is null) Debug.LogWarning("DebugOptions: no level is being played.");
        return level;
    }

    private static void RemoveAll(string itemId) => Fanwick.RemoveItem(itemId, Fanwick.GetOwnedQuantity(itemId));
}
