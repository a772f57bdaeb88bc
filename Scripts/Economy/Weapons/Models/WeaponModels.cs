/*
 * Turns a weapon and an optional skin into the WeaponModel drawn for it. Get looks in the Built
 * cache and, on a miss, joins two independent choices: a shape from Layouts by weapon id, and
 * colours from FinishOf, which tries the skin's id first and otherwise works from the weapon's
 * order, city and rarity. Both choices have a fallback, so an unlisted id still gives a model. The
 * tables are only read once the type is initialised; Built is the one piece of state that changes,
 * and the registered reset empties it.
 */
using Engine;
using KorvessaGames.FanwickModule;
using static Game.FanwickItemIds;

namespace Game;

/// <summary>
/// The rifle model of every weapon skin: the weapon's own silhouette in the skin's own finish, built once
/// per skin. A weapon or skin the tables do not know gets a plain rifle and finish.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Holds skin ids and, for weapons shown without a skin, weapon ids in one key space, so an id
    /// has to stand for one skin or one weapon only. Ids match by exact characters, case included.
    /// </summary>
    private static readonly Dictionary<string, WeaponModel> Built = new(StringComparer.Ordinal);

    /// <summary>
    /// Static field initialisers run before this body, so Built exists when its Clear method is
    /// bound. The delegate holds on to that one dictionary, so the cache has to be emptied and not
    /// replaced by a new one.
    /// </summary>
    static WeaponModels() => Domain.RegisterReset(Built.Clear);

    /// <summary>
    /// Get hands this to the Layouts lookup as its default, so an unlisted id raises no error.
    /// Weapons that land here share the layout but still get separate models, each with its own
    /// finish.
    /// </summary>
    private static readonly RifleLayout Plain = new(0.6f, 0.022f, 0.3f, 0.08f, StockKind.Solid, MagazineKind.Box, MuzzleKind.Plain, HandguardKind.None, 0.3f, 0.045f);

    /// <summary>
    /// Keyed by weapon id and not by skin id, so the skins of a weapon share one silhouette. The
    /// numbers are positional, and swapping two of them would still compile; the flags at the end
    /// are named and given only where an entry turns them on. In this indexer form a repeated key
    /// silently replaces the earlier entry, where Add would throw.
    /// </summary>
    private static readonly Dictionary<string, RifleLayout> Layouts = new(StringComparer.Ordinal)
    {
        [Remington_700] = new(0.62f, 0.02f, 0.28f, 0.07f, StockKind.Solid, MagazineKind.Internal, MuzzleKind.Plain, HandguardKind.Round, 0.32f, 0.042f),
        [Ar_15] = new(0.42f, 0.018f, 0.3f, 0.09f, StockKind.Folding, MagazineKind.Curved, MuzzleKind.Flash, HandguardKind.Rail, 0.14f, 0.035f, CarryHandle: true),
        [Dragunov] = new(0.66f, 0.018f, 0.34f, 0.08f, StockKind.Thumbhole, MagazineKind.Curved, MuzzleKind.Flash, HandguardKind.Square, 0.2f, 0.04f),
        [Ar_10] = new(0.5f, 0.021f, 0.32f, 0.095f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Rail, 0.28f, 0.042f),
        [Awm] = new(0.7f, 0.024f, 0.3f, 0.09f, StockKind.Thumbhole, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Square, 0.36f, 0.05f, Bipod: true),
        [Aw_Modern] = new(0.64f, 0.022f, 0.3f, 0.085f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Suppressor, HandguardKind.Square, 0.34f, 0.048f),
        [Arctic_Warfare] = new(0.68f, 0.023f, 0.32f, 0.09f, StockKind.Thumbhole, MagazineKind.Box, MuzzleKind.Plain, HandguardKind.Square, 0.4f, 0.05f, Bipod: true),
        [Barrett_M82] = new(0.82f, 0.032f, 0.46f, 0.12f, StockKind.Solid, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Square, 0.38f, 0.055f, Bipod: true, CheekRest: true),
        [Desert_Tech_Srs] = new(0.64f, 0.022f, 0.26f, 0.1f, StockKind.Bullpup, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Square, 0.34f, 0.048f),
        [Accuracy_International_Ax] = new(0.72f, 0.023f, 0.33f, 0.09f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Rail, 0.42f, 0.052f, Bipod: true, CheekRest: true),
        [Barrett_M98b] = new(0.74f, 0.026f, 0.36f, 0.1f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Rail, 0.38f, 0.05f, CheekRest: true),
        [Dragunov_M_Plus] = new(0.7f, 0.019f, 0.34f, 0.085f, StockKind.Skeleton, MagazineKind.Curved, MuzzleKind.Suppressor, HandguardKind.Rail, 0.26f, 0.044f),
        [Chey_Tac_M200] = new(0.86f, 0.028f, 0.34f, 0.1f, StockKind.Folding, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Round, 0.44f, 0.054f, Bipod: true),
        [Barrett50] = new(0.9f, 0.034f, 0.5f, 0.13f, StockKind.Solid, MagazineKind.Long, MuzzleKind.Brake, HandguardKind.Square, 0.36f, 0.056f, Bipod: true),
        [Echo_12] = new(0.5f, 0.03f, 0.36f, 0.11f, StockKind.Solid, MagazineKind.Drum, MuzzleKind.Plain, HandguardKind.Round, 0.16f, 0.04f),
        [Deadeye] = new(0.78f, 0.02f, 0.3f, 0.08f, StockKind.Thumbhole, MagazineKind.Internal, MuzzleKind.Plain, HandguardKind.None, 0.5f, 0.05f, CheekRest: true),
        [Eagle_Spear] = new(0.92f, 0.018f, 0.3f, 0.08f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Flash, HandguardKind.Round, 0.3f, 0.04f),
        [Black_Talon] = new(0.6f, 0.026f, 0.36f, 0.11f, StockKind.Bullpup, MagazineKind.Long, MuzzleKind.Suppressor, HandguardKind.Rail, 0.3f, 0.05f),
        [Phantom_9] = new(0.44f, 0.02f, 0.3f, 0.09f, StockKind.Folding, MagazineKind.Long, MuzzleKind.Suppressor, HandguardKind.Square, 0.2f, 0.04f),
        [Specter_7] = new(0.7f, 0.024f, 0.3f, 0.1f, StockKind.Bullpup, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Rail, 0.46f, 0.055f, Bipod: true),
        [Viper_X] = new(0.66f, 0.02f, 0.36f, 0.075f, StockKind.Skeleton, MagazineKind.Curved, MuzzleKind.Brake, HandguardKind.Round, 0.3f, 0.044f),
        [Venom_X] = new(0.76f, 0.024f, 0.32f, 0.095f, StockKind.Thumbhole, MagazineKind.Long, MuzzleKind.Suppressor, HandguardKind.Rail, 0.36f, 0.05f, CheekRest: true),
        [Silent_Fang] = new(0.58f, 0.02f, 0.3f, 0.085f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Suppressor, HandguardKind.Round, 0.42f, 0.046f),
        [Ironfang] = new(0.8f, 0.03f, 0.42f, 0.12f, StockKind.Solid, MagazineKind.Drum, MuzzleKind.Brake, HandguardKind.Square, 0.34f, 0.052f, Bipod: true),
        [Frostbite] = new(0.72f, 0.021f, 0.28f, 0.08f, StockKind.Folding, MagazineKind.Box, MuzzleKind.Flash, HandguardKind.Rail, 0.48f, 0.05f),
        [Ghostfang] = new(0.62f, 0.019f, 0.32f, 0.08f, StockKind.Thumbhole, MagazineKind.Curved, MuzzleKind.Suppressor, HandguardKind.Square, 0.3f, 0.042f, CheekRest: true),
        [Stormfang] = new(0.84f, 0.027f, 0.4f, 0.1f, StockKind.Skeleton, MagazineKind.Long, MuzzleKind.Brake, HandguardKind.Round, 0.4f, 0.05f, Bipod: true),
        [Ravenclaw] = new(0.54f, 0.024f, 0.26f, 0.11f, StockKind.Bullpup, MagazineKind.Curved, MuzzleKind.Flash, HandguardKind.Square, 0.24f, 0.046f),
        [Daggerstrike] = new(0.96f, 0.017f, 0.3f, 0.07f, StockKind.Folding, MagazineKind.Internal, MuzzleKind.Suppressor, HandguardKind.None, 0.4f, 0.042f),
        [Oblivion_8] = new(0.88f, 0.03f, 0.44f, 0.12f, StockKind.Thumbhole, MagazineKind.Drum, MuzzleKind.Brake, HandguardKind.Rail, 0.5f, 0.06f, Bipod: true, CheekRest: true),
        [Nightstalker] = new(0.68f, 0.022f, 0.34f, 0.09f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Suppressor, HandguardKind.Rail, 0.5f, 0.056f, CheekRest: true),
        [Grimshot] = new(0.6f, 0.03f, 0.4f, 0.12f, StockKind.Solid, MagazineKind.Curved, MuzzleKind.Brake, HandguardKind.Round, 0.28f, 0.05f, CarryHandle: true),
        [Wraith_11] = new(0.8f, 0.022f, 0.28f, 0.1f, StockKind.Bullpup, MagazineKind.Long, MuzzleKind.Suppressor, HandguardKind.Round, 0.44f, 0.05f),
        [Shadowstrike] = new(0.74f, 0.026f, 0.38f, 0.1f, StockKind.Folding, MagazineKind.Drum, MuzzleKind.Flash, HandguardKind.Square, 0.46f, 0.054f, Bipod: true),
        [Onyx_Viper] = new(0.7f, 0.02f, 0.34f, 0.075f, StockKind.Thumbhole, MagazineKind.Box, MuzzleKind.Brake, HandguardKind.Round, 0.52f, 0.05f),
        [Steel_Phantom] = new(0.9f, 0.025f, 0.36f, 0.09f, StockKind.Skeleton, MagazineKind.Long, MuzzleKind.Plain, HandguardKind.Rail, 0.48f, 0.056f, Bipod: true, CheekRest: true),
        [Bloodhawk] = new(0.76f, 0.028f, 0.42f, 0.11f, StockKind.Solid, MagazineKind.Curved, MuzzleKind.Suppressor, HandguardKind.Rail, 0.36f, 0.05f, CheekRest: true),
        [Hellfire] = new(0.66f, 0.034f, 0.44f, 0.13f, StockKind.Bullpup, MagazineKind.Drum, MuzzleKind.Brake, HandguardKind.Square, 0.32f, 0.058f),
        [Widowmaker] = new(1.0f, 0.022f, 0.32f, 0.085f, StockKind.Thumbhole, MagazineKind.Internal, MuzzleKind.Brake, HandguardKind.Round, 0.56f, 0.058f, Bipod: true),
        [Silent_Reaper] = new(0.78f, 0.022f, 0.32f, 0.09f, StockKind.Folding, MagazineKind.Box, MuzzleKind.Suppressor, HandguardKind.Rail, 0.54f, 0.052f, CheekRest: true),
        [Pellacoreye] = new(0.94f, 0.026f, 0.38f, 0.1f, StockKind.Skeleton, MagazineKind.Drum, MuzzleKind.Brake, HandguardKind.Rail, 0.6f, 0.062f, Bipod: true, CheekRest: true),
        [Duskrunner] = new(0.7f, 0.023f, 0.34f, 0.09f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Suppressor, HandguardKind.Square, 0.4f, 0.05f, Bipod: true),
        [Marrowline] = new(0.78f, 0.024f, 0.32f, 0.095f, StockKind.Thumbhole, MagazineKind.Long, MuzzleKind.Brake, HandguardKind.Rail, 0.42f, 0.05f, CheekRest: true),
        [Cinderhawk] = new(0.64f, 0.026f, 0.38f, 0.1f, StockKind.Folding, MagazineKind.Curved, MuzzleKind.Flash, HandguardKind.Round, 0.34f, 0.048f),
        [Glacier_9] = new(0.84f, 0.022f, 0.3f, 0.085f, StockKind.Skeleton, MagazineKind.Box, MuzzleKind.Plain, HandguardKind.Rail, 0.46f, 0.052f, Bipod: true),
        [Ashspire] = new(0.88f, 0.027f, 0.36f, 0.1f, StockKind.Bullpup, MagazineKind.Drum, MuzzleKind.Brake, HandguardKind.Square, 0.44f, 0.054f, CheekRest: true),
        [Furysweapon] = new(0.72f, 0.026f, 0.36f, 0.1f, StockKind.Thumbhole, MagazineKind.Long, MuzzleKind.Flash, HandguardKind.Square, 0.4f, 0.05f, CarryHandle: true),
    };

    /// <summary>
    /// Maps channels of 0 to 255 onto 0 to 1: Rgb(58, 52, 48) gives about 0.227, 0.204, 0.188. The
    /// divisor has to stay a float, since 58 / 255 in integers is 0.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    // Finishes named by the skins they belong to; the colours say what the skin's title promises.
    private static readonly Dictionary<string, WeaponFinish> Finishes = new(StringComparer.Ordinal)
    {
        [Remington700skin1] = new(Rgb(58, 52, 48), Rgb(120, 66, 30), Rgb(40, 38, 36), Rgb(160, 110, 60)),
        [Remington700skin2] = new(Rgb(205, 160, 50), Rgb(90, 50, 20), Rgb(170, 130, 40), Rgb(240, 200, 90), 0.25f),
        [Accuracy_International_Ax_Dragunov_Skin1] = new(Rgb(190, 165, 120), Rgb(170, 145, 100), Rgb(70, 62, 50), Rgb(140, 115, 80)),
        [Ar_10_Skin1] = new(Rgb(110, 114, 118), Rgb(80, 84, 88), Rgb(45, 46, 48), Rgb(150, 154, 158)),
        [Arctic_Warfare_Skin1] = new(Rgb(225, 230, 235), Rgb(200, 208, 215), Rgb(70, 72, 76), Rgb(150, 170, 190)),
        [Aw_Modern_Skin1] = new(Rgb(30, 30, 32), Rgb(48, 48, 52), Rgb(22, 22, 24), Rgb(90, 90, 96), 0.08f),
        [Awm_Skin1] = new(Rgb(210, 120, 30), Rgb(30, 26, 20), Rgb(40, 36, 30), Rgb(230, 150, 40)),
        [Barrett50_Skin1] = new(Rgb(72, 78, 86), Rgb(58, 62, 70), Rgb(40, 44, 50), Rgb(120, 128, 140), 0.18f),
        [Barrett_M82_Skin1] = new(Rgb(70, 90, 50), Rgb(96, 80, 52), Rgb(40, 44, 34), Rgb(120, 130, 70)),
        [Barrett_M98b_Skin1] = new(Rgb(22, 26, 34), Rgb(30, 34, 44), Rgb(18, 20, 24), Rgb(60, 90, 140)),
        [Chey_Tac_M200_Skin1] = new(Rgb(150, 24, 30), Rgb(40, 30, 30), Rgb(50, 46, 46), Rgb(220, 60, 50), 0.1f),
        [Desert_Tech_Srs_Skin1] = new(Rgb(200, 170, 110), Rgb(160, 120, 70), Rgb(90, 80, 60), Rgb(230, 200, 140)),
        [Dragunov_M_Plus_Skin1] = new(Rgb(170, 210, 235), Rgb(120, 170, 210), Rgb(60, 70, 80), Rgb(220, 240, 255), 0.15f),
        [Dragunov_Skin1] = new(Rgb(60, 56, 52), Rgb(225, 215, 190), Rgb(40, 38, 36), Rgb(70, 60, 50)),
    };

    // The standard finishes: a dark metal receiver over furniture that moves with the weapon's rarity and place.
    private static readonly Color[] StandardFurniture =
    [
        Rgb(118, 74, 40), Rgb(62, 66, 60), Rgb(84, 96, 70), Rgb(150, 130, 96), Rgb(40, 40, 44), Rgb(98, 60, 46), Rgb(70, 80, 96),
    ];

    /// <summary>
    /// Indexed by the numeric value of the weapon's rarity, so the order of the entries matters.
    /// </summary>
    private static readonly Color[] RarityAccent =
    [
        Rgb(150, 150, 150), Rgb(90, 170, 90), Rgb(70, 130, 210), Rgb(160, 80, 200), Rgb(230, 160, 40),
    ];

    /// <summary>The model of a skin of a weapon; a weapon without skins is shown in its standard finish.</summary>
    public static WeaponModel Get(Weapon weapon, WeaponSkin? skin)
    {
        var key = skin?.id ?? weapon.id;
        // A hit returns the same instance, so the meshes and bounds it has already worked out are
        // reused too. The weapon is not examined again: a later change to its rarity, order or
        // city shows only after the cache is cleared.
        if (Built.TryGetValue(key, out var model)) return model;
        // The weapon's id is used even when a skin is given: for Awm with Awm_Skin1 the cache key
        // is the skin's id, the shape is the Awm entry and the colours are the Awm_Skin1 entry.
        var layout = Layouts.GetValueOrDefault(weapon.id, Plain);
        // The key also becomes the model's name, which later prefixes its mesh names. No mesh is
        // built here; that waits until the model is first drawn or measured.
        model = new WeaponModel(key, layout.Build(), FinishOf(weapon, skin));
        // Stored only after the layout and finish succeed, so an exception on the way leaves no
        // entry behind and the next call tries again.
        Built[key] = model;
        return model;
    }

    /// <summary>
    /// The computed finish takes nothing from the skin, so two unlisted skins of one weapon look
    /// alike although they are cached as separate models. Nothing in it is random, so an unchanged
    /// weapon gets the same colours again after a reset.
    /// </summary>
    private static WeaponFinish FinishOf(Weapon weapon, WeaponSkin? skin)
    {
        // A listed finish is used whole, and the weapon's rarity plays no part: Remington700skin2
        // keeps its sheen of 0.25, while Remington700skin1 gives none and so has 0.
        if (skin is not null && Finishes.TryGetValue(skin.id, out var finish)) return finish;
        var rarity = (int)weapon.rarity;
        // The remainder walks through the seven colours and starts again: order 5 in city 4 gives
        // 9 % 7 = 2, the entry Rgb(84, 96, 70). The sum has to be zero or more, because a C#
        // remainder keeps the sign of its left side and would give a negative index.
        var furniture = StandardFurniture[(weapon.order + weapon.city) % StandardFurniture.Length];
        // Clamping lets a rarity value outside the table use the nearest end: 7 becomes 4 and
        // picks Rgb(230, 160, 40).
        var accent = RarityAccent[Math.Clamp(rarity, 0, RarityAccent.Length - 1)];
        // Gives four greys, 0.12, 0.15, 0.18 and 0.21: order 6 leaves 2, hence 0.18. The receiver
        // then gets 0.02 more blue, a slightly cold tint.
        var metal = 0.12f + 0.03f * (weapon.order % 4);
        // The test compares numbers, so it relies on rarer members of Rarity having larger values.
        // EmissionOf multiplies surface colours by the sheen: a grey of 0.18 glows at about 0.022
        // with 0.12, and not at all with 0.
        return new WeaponFinish(new Color(metal, metal, metal + 0.02f), furniture, Rgb(34, 34, 36), accent, rarity >= (int)Rarity.Epic ? 0.12f : 0f);
    }
}
