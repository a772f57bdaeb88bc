using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The controls tutorial's four hints, one shown at a time; none of them takes a touch.</summary>
public sealed class TutorialView : EmptyView
{
    public GameObject? zoomToSearch;
    public GameObject? pressToAim;
    public GameObject? dragToAim;
    public GameObject? releaseToShoot;

    protected override void AddHandlers() { }
    public void ShowOnly(GameObject? hint)
    {
        zoomToSearch?.SetActive(hint == zoomToSearch);
        pressToAim?.SetActive(hint == pressToAim);
        dragToAim?.SetActive(hint == dragToAim);
        releaseToShoot?.SetActive(hint == releaseToShoot);
    }

    public void HideHints() => ShowOnly(null);
}
