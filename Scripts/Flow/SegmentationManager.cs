using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Moves the player's spending segment: up on every purchase, down when certain offers are dismissed, and
/// down again every <see cref="decreaseSegmentByLevel"/> levels won since the last change. The segment
/// is kept in the player data; a stored value out of range reads as the nearest valid one.
/// </summary>
public sealed class SegmentationManager : MonoBehaviour
{
    public const int MinSegment = -3;
    public const int MaxSegment = 2;

    private static readonly string[] FamilyA = [OfferPackageIds.WelcomePack, OfferPackageIds.RookieBundle, OfferPackageIds.StarterPack];
    private static readonly string[] FamilyB = [OfferPackageIds.RereruTessikPack, OfferPackageIds.RererusJackpot, OfferPackageIds.BlackOpsVault];

    /// <summary>The store product id of the no-ads purchase.</summary>
    public string noAdsProductId = "";

    /// <summary>Levels won between two drops.</summary>
    public ulong decreaseSegmentByLevel = 10;

    private int m_segmentationIndex;
    private ulong m_nextDecreaseSegmentLevel = 9999;
    private GameManager? _gameManager;

    public SegmentationType Segment => (SegmentationType)m_segmentationIndex;

    protected override void Awake()
    {
        m_segmentationIndex = Clamp((int)PlayerData.Segmentation);
        m_nextDecreaseSegmentLevel = PlayerData.NextDecreaseSegmentLevel;
    }

    protected override void OnEnable()
    {
        _gameManager = GameManager.Instance;
        if (_gameManager is not null) _gameManager.GameOver += OnGameOver;
        InLevelEvents.OnOfferDismissed.Register(OnOfferDismissed);
        Pexmoor.Purchased += OnStorePurchase;
    }

    protected override void OnDisable()
    {
        if (_gameManager is not null) _gameManager.GameOver -= OnGameOver;
        InLevelEvents.OnOfferDismissed.Unregister(OnOfferDismissed);
        Pexmoor.Purchased -= OnStorePurchase;
    }

    /// <summary>
    /// A store purchase: any product but no-ads bought from a free segment jumps to Purchaser1; otherwise the
    /// segment moves one step up.
    /// </summary>
    public void OnPurchased(string purchasedProductId, bool notifyuser, bool isrenewal) =>
        IncreaseSegmentation(!string.Equals(purchasedProductId, noAdsProductId, StringComparison.Ordinal));

    private void OnStorePurchase(PurchaseInfo info, bool isUserAction, bool isRenewal) =>
        OnPurchased(info.PurchasedProduct.Id, isUserAction, isRenewal);

    private void OnGameOver(GameOverType overType)
    {
        // The game manager raises the level only after this event: Level is still the level just won.
        if (overType == GameOverType.Win && PlayerData.Level == m_nextDecreaseSegmentLevel) DecreaseSegmentation();
    }

    private void OnOfferDismissed(OfferType offerType)
    {
        var dismissed = PlayerData.DismissOffersForSegmentation;
        if (dismissed.Contains(OfferUtility.GetIdByType(offerType))) return;
        if (offerType == OfferType.NoAdsPack) DecreaseSegmentation();
        else if (FamilyOf(offerType) is { } family)
        {
            if (m_segmentationIndex <= (int)SegmentationType.None) DecreaseSegmentation();
            dismissed.AddRange(family);
        }
        PlayerData.DismissOffersForSegmentation = dismissed;
    }

    private static string[]? FamilyOf(OfferType offerType) => offerType switch
    {
        OfferType.WelcomePack or OfferType.StarterPack or OfferType.RookieBundle => FamilyA,
        OfferType.RereruTessikPack or OfferType.BlackOpsVault or OfferType.RereruJackPot => FamilyB,
        _ => null,
    };

    // None is skipped on the way down.
    private void DecreaseSegmentation() =>
        Store(m_segmentationIndex == (int)SegmentationType.Purchaser1 ? (int)SegmentationType.Free1 : Clamp(m_segmentationIndex - 1));

    // None is skipped on the way up; a real purchase from a free segment goes straight to Purchaser1.
    private void IncreaseSegmentation(bool reset)
    {
        var segment = m_segmentationIndex;
        if (reset && segment < 0) Store((int)SegmentationType.Purchaser1);
        else if (segment is (int)SegmentationType.Free1 or (int)SegmentationType.None) Store((int)SegmentationType.Purchaser1);
        else Store(Clamp(segment + 1));
    }

    private void Store(int segment)
    {
        PlayerData.Segmentation = (SegmentationType)segment;
        m_segmentationIndex = Clamp(segment);
        var level = PlayerData.Level;
        m_nextDecreaseSegmentLevel = level > ulong.MaxValue - decreaseSegmentByLevel ? ulong.MaxValue : level + decreaseSegmentByLevel;
        PlayerData.NextDecreaseSegmentLevel = m_nextDecreaseSegmentLevel;
    }

    private static int Clamp(int segment) => Math.Clamp(segment, MinSegment, MaxSegment);
}
