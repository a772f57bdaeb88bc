/*
 * Builds the currency fly layer on demand: a root holding the controller, plus an effect template
 * and an icon template that the controller keeps as references; neither is parented to the root
 * here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>The fly layer's template: it covers the canvas, and each request copies its icon burst at the start point.</summary>
internal static class FlyCurrencyTemplate
{
    public static void Register() => ResourcesUiLoader.Register<FlyCurrencyController>(Build);

    private static GameObject Build()
    {
        var root = TemplateNodes.Root(nameof(FlyCurrencyController));
        var controller = root.gameObject.AddComponent<FlyCurrencyController>();
        controller.flyCurrencyPrefab = Effect();
        controller.particleTemplate = Icon();
        return root.gameObject;
    }

    private static GameObject Effect()
    {
        var effect = TemplateNodes.Root("Fly Currency Effect");
        // Both anchors share the lower-left corner and the size is zero, so an anchored position
        // set on a copy counts from that corner of its parent, not from the centre.
        effect.anchorMin = effect.anchorMax = Vector2.Zero;
        effect.sizeDelta = Vector2.Zero;
        effect.gameObject.AddComponent<UIParticleEffect>();
        return effect.gameObject;
    }

    private static GameObject Icon()
    {
        var icon = TemplateNodes.Root("Fly Icon");
        icon.anchorMin = icon.anchorMax = new Vector2(0.5f, 0.5f);
        icon.sizeDelta = new Vector2(UIStyle.Shell.FlyIconSize);
        TemplateNodes.Icon(icon, null, Color.white);
        return icon.gameObject;
    }
}
