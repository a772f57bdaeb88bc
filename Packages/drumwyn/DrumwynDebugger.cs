/*
 * Adds a debug button that ends Drumwyn's start-up measurement by hand, through its
 * StopTrackingStartup.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.DrumwynModule;

public sealed class DrumwynDebugger : ModuleDebugger<DrumwynDebugger, Drumwyn, DrumwynConfig>
{
    protected override void InitializeOptionalParameters() => AddOptionalButton("StopTrackingStartup", Drumwyn.StopTrackingStartup, 0);
}
