/*
 * Builds a small test scene entirely in code. Register hands Build to the SceneManager under Name,
 * and Build then creates the camera, four coloured primitives through Shape, and a canvas holding
 * a panel that holds a text label. The cube also gets a Spinner, so a running scene shows
 * movement.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Host;

/// <summary>The scene the window opens on: a few shapes under a camera and a UI panel with text.</summary>
public static class FirstScene
{
    public const string Name = "Test";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.tag = "MainCamera";
        camera.AddComponent<Camera>().backgroundColor = new Engine.Color(0.55f, 0.7f, 0.85f);
        camera.transform.position = new Vector3(0, 3f, -10f);
        // The direction depends on where the camera stands, so the position is set first.
        camera.transform.LookAt(new Vector3(0, 0.5f, 0));

        Shape(PrimitiveType.Plane, Vector3.Zero, Vector3.One, new Engine.Color(0.35f, 0.45f, 0.3f));
        // Each solid's height is half its size, which rests it on the plane at 0: the sphere is
        // scaled to 1.5 and centred at 0.75.
        Shape(PrimitiveType.Cube, new Vector3(-2f, 0.5f, 0), Vector3.One, new Engine.Color(0.8f, 0.3f, 0.25f)).AddComponent<Spinner>();
        Shape(PrimitiveType.Sphere, new Vector3(0, 0.75f, 1f), new Vector3(1.5f), new Engine.Color(0.9f, 0.8f, 0.3f));
        Shape(PrimitiveType.Capsule, new Vector3(2f, 1f, 0), Vector3.One, new Engine.Color(0.3f, 0.5f, 0.85f));

        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();

        var panel = new GameObject("Panel", typeof(RectTransform));
        panel.transform.SetParent(canvas.transform, false);
        var panelRect = (RectTransform)panel.transform;
        // Anchors are fractions of the parent: on a canvas 1000 wide and 2000 high the panel is
        // 800 by 400. The zero sizeDelta below adds nothing to that span.
        panelRect.anchorMin = new Vector2(0.1f, 0.72f);
        panelRect.anchorMax = new Vector2(0.9f, 0.92f);
        panelRect.sizeDelta = Vector2.Zero;
        panel.AddComponent<Engine.UI.Image>().color = new Engine.Color(0.08f, 0.1f, 0.16f, 0.85f);

        var label = new GameObject("Title", typeof(RectTransform));
        label.transform.SetParent(panel.transform, false);
        ((RectTransform)label.transform).Stretch(24, 24, 24, 24);
        var text = label.AddComponent<Text>();
        text.text = $"{Application.productName}\nEngine test scene";
        text.fontSize = 64;
        text.color = Engine.Color.white;
    }

    private static GameObject Shape(PrimitiveType type, Vector3 position, Vector3 scale, Engine.Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.position = position;
        go.transform.localScale = scale;
        // Relies on CreatePrimitive having added a MeshRenderer; without one this line throws.
        go.GetComponent<MeshRenderer>()!.color = color;
        return go;
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame's time keeps the speed at 45 degrees a second, a full turn in 8
        /// seconds, whatever the frame rate.
        /// </summary>
        protected override void Update() => transform.Rotate(new Vector3(0, 45f * Time.deltaTime, 0));
    }
}
