using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A portrait canvas on a 540×960 screen (half of the 1080×1920 reference, so one canvas unit is half a pixel).</summary>
public abstract class UITest : WorldTest
{
    protected readonly Canvas Canvas;

    protected UITest()
    {
        Screen.width = 540;
        Screen.height = 960;
        Canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
    }

    protected static RectTransform NewUI(string name, Transform parent, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        go.transform.SetParent(parent, worldPositionStays: false);
        return (RectTransform)go.transform;
    }

    /// <summary>A rect with its bottom-left corner at a canvas point.</summary>
    protected static RectTransform Placed(string name, Transform parent, Vector2 corner, Vector2 size, params Type[] components)
    {
        var rect = NewUI(name, parent, components);
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = corner;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>The screen pixel (origin bottom left) of a canvas point.</summary>
    protected Vector2 ScreenOf(Vector2 canvasPoint) => canvasPoint * Canvas.scaleFactor;

    protected void Press(Vector2 canvasPoint)
    {
        Input.FeedPointer(ScreenOf(canvasPoint), down: true);
        Loop.RunFrames(1);
    }

    protected void MoveTo(Vector2 canvasPoint)
    {
        Input.FeedPointer(ScreenOf(canvasPoint), down: true);
        Loop.RunFrames(1);
    }

    protected void Release(Vector2 canvasPoint)
    {
        Input.FeedPointer(ScreenOf(canvasPoint), down: false);
        Loop.RunFrames(1);
    }

    protected void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Presses, drags in steps and releases.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }
}
