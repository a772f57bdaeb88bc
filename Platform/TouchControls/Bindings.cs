using System.Numerics;

namespace Platform.TouchControls;

/// <summary>A drag turned into two axes of the rig (the look input), in axis units per pixel.</summary>
public sealed class SwipeBinding
{
    public bool enabled = true;
    public string horzAxisName = "Mouse X";
    public string vertAxisName = "Mouse Y";
    public float scale = 0.1f;

    public void Apply(TouchControlsRig rig, Vector2 delta)
    {
        if (!enabled || delta == Vector2.Zero) return;
        rig.AddAxis(horzAxisName, delta.X * scale);
        rig.AddAxis(vertAxisName, delta.Y * scale);
    }
}

/// <summary>The finger's pressure as an axis of the rig.</summary>
public sealed class PressureBinding
{
    public bool enabled = true;
    public string axisName = "Pressure";

    public void Apply(TouchControlsRig rig, float pressure)
    {
        if (enabled) rig.SetAxis(axisName, pressure);
    }
}

/// <summary>A button of the rig pressed by the control.</summary>
public sealed class PressBinding
{
    public bool enabled = true;
    public string buttonName = "Fire1";

    public void Press(TouchControlsRig rig)
    {
        if (enabled) rig.PressButton(buttonName);
    }
}
