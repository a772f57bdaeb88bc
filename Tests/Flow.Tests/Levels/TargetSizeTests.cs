using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

/// <summary>
/// At the zoom a level expects (its weakest allowed weapon, fully zoomed) every target of every stage of every
/// template is big enough to aim at in the 540×960 window, wherever it stands or walks: in the world's view above the
/// ad banner, which every player without no-ads has.
/// </summary>
public sealed class TargetSizeTests : FlowWorld
{
    private const float LeastHeadPixels = 20f;
    private const float LeastBodyPixels = 120f;
    // The drawn head is this tall; a person is as tall as the top of the head.
    private const float HeadHeight = 0.24f;
    private const float BodyHeight = 1.8f;

    /// <summary>The scope's field of view with a weapon of this zoom stat, the slider at the top.</summary>
    private static float FullZoomFieldOfView(float zoom)
    {
        var view = new FirstPersonScopeView { FieldOfView = PlayerRig.BaseFieldOfView };
        view.SetWeaponZoom(zoom);
        view.WeaponZoom = true;
        view.WeaponZoomInput = 1f;
        return view.currentFov;
    }

    /// <summary>Per template, the least zoom among the weapons its levels allow: their requirement, or the military rifle.</summary>
    private static Dictionary<(LevelType, int), float> WeakestZoom()
    {
        var table = Resources.Load<WeaponData>(WeaponData.ResourcePath)!.Variant(0)!.AllWeaponData;
        var militaryRifle = table[FanwickItemIds.Ar_15].WeaponUpgradeDatas[0].LevelStats.Zoom;
        var weakest = new Dictionary<(LevelType, int), float>();
        foreach (var (_, _, mode, _, entry) in ShippedCatalogue.Levels())
        {
            var zoom = mode == LevelType.MilitaryOps ? militaryRifle : entry.requirements.weaponLevelData.Zoom;
            var key = (mode, entry.levelPrefabID);
            weakest[key] = weakest.TryGetValue(key, out var known) ? MathF.Min(known, zoom) : zoom;
        }
        return weakest;
    }

    [Fact]
    public void Every_target_of_every_template_is_big_enough_in_the_scope_of_the_weakest_weapon_its_levels_allow()
    {
        var weakest = WeakestZoom();
        var viewHeight = Screen.height - BannerSpace.BannerHeightPixels;
        var faults = new List<string>();
        foreach (var (mode, id) in ShippedCatalogue.Templates())
        {
            if (!weakest.TryGetValue((mode, id), out var zoom)) continue;
            var fov = FullZoomFieldOfView(zoom);
            // The height the view shows, per metre away.
            var seen = 2f * MathF.Tan(fov * MathF.PI / 360f);
            foreach (var stage in TemplateSpots.Stages(mode, id))
            {
                var eye = TemplateSpots.Eye(stage);
                foreach (var (enemy, feet) in TemplateSpots.Enemies(stage))
                {
                    var distance = Vector3.Distance(eye, feet + new Vector3(0f, TemplateSpots.HeadMiddle, 0f));
                    var pixelsPerMetre = viewHeight / (seen * distance);
                    if (HeadHeight * pixelsPerMetre < LeastHeadPixels || BodyHeight * pixelsPerMetre < LeastBodyPixels)
                        faults.Add($"{mode} {id} {enemy}: {distance:0.0} m away, head {HeadHeight * pixelsPerMetre:0.0} px at zoom {zoom}");
                }
            }
        }
        Assert.Equal(885f, viewHeight);
        Assert.NotEmpty(weakest);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
