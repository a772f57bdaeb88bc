namespace Game.UI;

/// <summary>The vault pack's popup: the offer popup over its own background blocker.</summary>
public sealed class RereruTessikPopupController : OfferPopupController
{
    public override void Open()
    {
        base.Open();
        view.SetBackgroundBlockerVisibility(true);
    }

    protected override void OnCloseEnd()
    {
        view.SetBackgroundBlockerVisibility(false);
        base.OnCloseEnd();
    }
}
