using Engine;

namespace Game;

/// <summary>The offer manager's object: the checker beside it and the configured offers given before it starts.</summary>
public static class OfferManagerObject
{
    public static OfferManager Build(List<OfferContext>? offers = null)
    {
        var holder = new GameObject("Offer Manager");
        holder.SetActive(false);
        holder.AddComponent<OfferConditionChecker>();
        var manager = holder.AddComponent<OfferManager>();
        manager.offerContexts = offers ?? OfferContents.Create();
        holder.SetActive(true);
        return manager;
    }
}
