using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>A weapon offer's widgets besides the offer popup's: the weapon's picture, name and city, and its prize.</summary>
public sealed class WeaponOfferPopupView : OfferPopupView
{
    public Image? weaponImage;
    public Text? weaponName;
    public Text? cityNoText;
    public RectTransform? buttonContainer;
    public Text? prizeText;
}

/// <summary>The segment prices and prizes of the weapon offers.</summary>
public static class WeaponOfferPrizes
{
    public static double CityNPriceFactor(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser2 => 0.8,
        SegmentationType.Purchaser1 => 0.7,
        SegmentationType.None => 1,
        SegmentationType.Free1 => 0.6,
        _ => 0.5,
    };

    public static int CityNMoneyPrize(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser1 => 110,
        SegmentationType.Free1 => 120,
        SegmentationType.Free2 or SegmentationType.Free3 => 130,
        _ => 100,
    };

    public static int OneShotGoldPrize(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser2 => 400,
        SegmentationType.Purchaser1 => 200,
        SegmentationType.Free1 => 150,
        _ => 100,
    };
}
