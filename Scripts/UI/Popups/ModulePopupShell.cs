using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>
/// The frame of the popups an SDK module makes on its own, outside the popup stack: a canvas of their own over
/// the game, a dimmed backdrop that takes every tap, a framed panel, and the closing animation that fades and
/// shrinks the panel once the animator's "close" parameter is set, then calls the popup back.
/// </summary>
internal static class ModulePopupShell
{
    public const string CloseParameter = "close";
    public const float ClosingSeconds = 0.15f;
    public const string PanelName = "Panel";

    /// <summary>Over the game's screens and popups, under the platforms' own sheets.</summary>
    private const int SortingOrder = 1000;


    public static (GameObject root, RectTransform panel) Build(string name, Vector2 panelSize)
    {
        var root = GameObject.CreateTemplate(name, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = UIStyle.ReferenceResolution;
        canvas.sortingOrder = SortingOrder;
        var dim = TemplateNodes.Stretched("Dim", root.transform);
        FlowLayout.Panel(dim, UIStyle.Colors.Dim with { a = 0.85f }, 0);
        dim.gameObject.AddComponent<Button>();
        var panel = TemplateNodes.Anchored(PanelName, root.transform, Centre, Centre, Vector2.Zero, panelSize);
        panel.gameObject.AddComponent<CanvasGroup>();
        Framed(panel, UIStyle.Colors.PanelEdge, 6f);
        return (root, panel);
    }

    /// <summary>The root's animator: the panel fades and shrinks when "close" is set, and <paramref name="onEnd"/> runs when it has.</summary>
    public static Animator AddClosingAnimation(GameObject root, AnimatorControllerParameterType parameter, Action<Animator> onEnd)
    {
        var controller = new RuntimeAnimatorController(root.name + " Closing");
        controller.AddParameter(CloseParameter, parameter);
        var layer = controller.AddLayer("Base");
        var open = layer.AddState("Open", 1f, loop: true);
        var closing = layer.AddState("Closing", ClosingSeconds);
        var closed = layer.AddState("Closed", 1f, loop: true);
        layer.defaultState = open;
        closing.AddCurve(PanelName, AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0f, 1f, ClosingSeconds, 0f));
        closing.AddCurve(PanelName, AnimatedProperty.UniformScale, AnimationCurve.EaseInOut(0f, 1f, ClosingSeconds, 0.9f));
        closing.AddEvent(1f, onEnd);
        open.AddTransition(closing).AddCondition(AnimatorConditionMode.If, 0f, CloseParameter);
        closing.AddTransition(closed).hasExitTime = true;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // A menu reached from a level runs at time scale 0: the close must still play out.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
