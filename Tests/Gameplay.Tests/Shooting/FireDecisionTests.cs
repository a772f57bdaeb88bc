/*
 * Builds a track pad with its rig, panel add-on and close button, then plays touches on it and
 * counts the shots, dry fires and closes that come out. The safety, the zoom and the end of the
 * zoom-in arrive through static raise methods of TouchButton and TouchTrackPad, and must be set
 * before Release runs its touch through start, move and end. The last test calls the edge auto-pan
 * calculation directly, without the pad.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.TouchControls;
using TestSupport;

namespace Gameplay.Tests;

/// <summary>When a release of the scope's track pad fires, dry-fires or does nothing.</summary>
[Collection("Flow")]
public sealed class FireDecisionTests : EngineWorldTest
{
    private static readonly Vector2 Press = new(300f, 300f);
    private static readonly Vector2 CloseButtonCentre = new(900f, 900f);

    private readonly TouchTrackPad _pad;
    private readonly TouchPanelUiAddOn _addOn;
    private readonly RectTransform _close;
    private readonly TouchControlsRig _rig;
    private int _shots, _dryFires, _closes;

    public FireDecisionTests()
    {
        _close = (RectTransform)new GameObject("Close", typeof(RectTransform)).transform;
        _close.sizeDelta = new Vector2(100f, 100f);
        // At 100 units wide around (900, 900) the button reaches from 850 to 950 on both axes, so
        // a touch 49 from the centre is on it and one 51 away is off.
        _close.localPosition = new Vector3(CloseButtonCentre, 0f);
        _close.gameObject.AddComponent<Button>();
        var holder = new GameObject("Pad");
        // The holder stays inactive until rig, panelAddOn and notTriggerObject are set, so the
        // components first become active fully wired.
        holder.SetActive(false);
        _rig = holder.AddComponent<TouchControlsRig>();
        _addOn = holder.AddComponent<TouchPanelUiAddOn>();
        _pad = holder.AddComponent<TouchTrackPad>();
        _pad.rig = _rig;
        _pad.panelAddOn = _addOn;
        _pad.notTriggerObject = _close;
        holder.SetActive(true);
        TouchTrackPad.BulletFired += () => _shots++;
        TouchTrackPad.DryFired += () => _dryFires++;
        // Only a false counts, since that is the signal to leave the zoom.
        TouchButton.IsZooming += zooming => _closes += zooming ? 0 : 1;
    }

    private void ZoomIn(bool complete)
    {
        TouchButton.RaiseIsZooming(true);
        if (complete) TouchTrackPad.RaiseZoomInComplete(true);
    }

    private void Release(Vector2 from, Vector2 to)
    {
        var touch = new TouchObject();
        touch.Begin(from);
        Assert.True(_pad.OnTouchStart(touch, null, TouchStartType.DirectPress));
        touch.MoveTo(to);
        _pad.OnTouchMove(touch);
        Assert.True(_pad.OnTouchEnd(touch, TouchEndType.Release));
    }

    public enum Case { Ready, NotZooming, ZoomNotComplete, SafetyOn, OverCloseButton, OutsideCloseButton, CloseHidden, CloseDisabled, TapAfterToggle, DragAfterToggle, StillPressed, AutoPanWithSafety }

    [Theory]
    [InlineData(Case.Ready, 1, 0, 0)]
    [InlineData(Case.NotZooming, 0, 0, 0)]
    [InlineData(Case.ZoomNotComplete, 0, 0, 0)]
    [InlineData(Case.SafetyOn, 0, 1, 0)]
    [InlineData(Case.OverCloseButton, 0, 0, 1)]
    [InlineData(Case.OutsideCloseButton, 1, 0, 0)]
    [InlineData(Case.CloseHidden, 1, 0, 0)]
    [InlineData(Case.CloseDisabled, 1, 0, 0)]
    [InlineData(Case.TapAfterToggle, 0, 0, 0)]
    [InlineData(Case.DragAfterToggle, 1, 0, 0)]
    [InlineData(Case.StillPressed, 0, 0, 0)]
    [InlineData(Case.AutoPanWithSafety, 0, 0, 0)]
    public void A_release_fires_only_zoomed_in_ready_unlocked_and_away_from_the_close_button(Case scene, int shots, int dryFires, int closes)
    {
        // AutoPanWithSafety shares the locked safety with SafetyOn, which dry-fires; that it
        // expects no dry fire shows the auto-pan suppressing it.
        TouchButton.RaiseIsFireUnlocked(scene is not (Case.SafetyOn or Case.AutoPanWithSafety));
        if (scene != Case.NotZooming) ZoomIn(scene != Case.ZoomNotComplete);
        var from = Press;
        var to = Press;
        switch (scene)
        {
            case Case.OverCloseButton: from = to = CloseButtonCentre + new Vector2(49f, 0f); break;
            case Case.OutsideCloseButton: from = to = CloseButtonCentre + new Vector2(51f, 0f); break;
            case Case.CloseHidden: from = to = CloseButtonCentre; _close.gameObject.SetActive(false); break;
            case Case.CloseDisabled: from = to = CloseButtonCentre; _close.GetComponent<Button>()!.interactable = false; break;
            // A second zoom signal makes the next plain tap count for nothing, while the 5 px drag
            // of the following scene still fires.
            case Case.TapAfterToggle: TouchButton.RaiseIsZooming(true); break;
            case Case.DragAfterToggle: TouchButton.RaiseIsZooming(true); to = Press + new Vector2(5f, 0f); break;
            case Case.StillPressed: _addOn.Pressed = true; break;
            case Case.AutoPanWithSafety: _addOn.isAutoControlActive = true; break;
        }
        _closes = 0;

        Release(from, to);

        Assert.Equal((shots, dryFires, closes), (_shots, _dryFires, _closes));
        // The rig's Fire1 press has to come with a shot and with nothing else, so a dry fire or a
        // close leaves it unset.
        Assert.Equal(shots == 1, _rig.TakeButtonPress("Fire1"));
    }

    [Fact]
    public void Readiness_stays_across_shots_until_the_zoom_in_ends_and_a_foreign_touch_is_refused()
    {
        TouchButton.RaiseIsFireUnlocked(true);
        ZoomIn(true);
        Release(Press, Press);
        Release(Press, Press);
        Assert.Equal(2, _shots);

        TouchTrackPad.RaiseZoomInComplete(false);
        // The 50 px drag rules out an ignored tap as the reason for the silence, leaving the ended
        // zoom-in.
        Release(Press, Press + new Vector2(50f, 0f));
        Assert.Equal(2, _shots);

        Assert.False(_pad.OnTouchEnd(new TouchObject(), TouchEndType.Release));
    }

    /// <summary>
    /// On a 540 by 960 screen the bands lie below 55 on both axes, above 485 in x and above 905 in
    /// y. An x of 5 steps by 20 to -15 and one of 535 to 555, so the result may leave the screen.
    /// In the corner (5, 5) only x moves, and (270, 500) is in no band and stays.
    /// </summary>
    [Theory]
    [InlineData(5f, 500f, -15f, 500f)]
    [InlineData(535f, 500f, 555f, 500f)]
    [InlineData(270f, 5f, 270f, -15f)]
    [InlineData(270f, 955f, 270f, 975f)]
    [InlineData(5f, 5f, -15f, 5f)]
    [InlineData(270f, 500f, 270f, 500f)]
    public void The_edge_auto_pan_moves_one_axis_towards_the_edge_x_first(float x, float y, float expectedX, float expectedY)
    {
        // At 960 px high the edge band is (100 - 10) * 960 / 1920 + 10 = 55 px.
        var moved = TouchPanelUiAddOn.AutoPanStep(new Vector2(x, y), 540f, 960f, 20f, 100);
        Assert.Equal(new Vector2(expectedX, expectedY), moved);
    }
}
