/*
 * Holds the rifle's loaded bullets as a list with one entry per bullet, so the list's length is
 * the remaining count. Reloading takes bullets one at a time from the main ammo module, and firing
 * removes them by position. When other clips draw on the same ammo and it cannot fill them all,
 * ReloadAmount limits this clip to a share. Changes raise NotifyClipChange, except Initialize and
 * an EmptyClip told to stay silent.
 */
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The player's clip: its size is always the equipped weapon's ammo stat, so a new stat resizes it at the
/// next reload; bullets come from the main ammo module, shared with the other items that use the same ammo.
/// </summary>
public sealed class PlayerClip : ShootableClipModule
{
    public readonly List<ShootableAmmoData> m_ClipRemaining = new();
    /// <summary>
    /// These three totals are working values of ReloadAmount, rewritten only when the ammo is
    /// shared.
    /// </summary>
    public int m_TotalReloadAmount;
    public int m_TotalClipAmount;
    public int m_TotalAmmoAmount;

    /// <summary>The weapon's ammo stat; setting it does nothing.</summary>
    public override int ClipSize
    {
        get => WeaponManager.Instance.GetAmmo();
        set { }
    }

    public override int ClipRemainingCount => m_ClipRemaining.Count;

    /// <summary>
    /// The getter returns the live list, not a copy. The setter clears that list before copying, so
    /// the value assigned must be a different list.
    /// </summary>
    public IReadOnlyList<ShootableAmmoData> ClipRemaining
    {
        get => m_ClipRemaining;
        set
        {
            m_ClipRemaining.Clear();
            m_ClipRemaining.AddRange(value);
            NotifyClipChange();
        }
    }

    /// <summary>
    /// The first loaded bullet decides; with an empty clip it is the main ammo, then the first ammo
    /// module with a non-empty definition. Null without a ShootableAction.
    /// </summary>
    public string? ItemDefinition
    {
        get
        {
            if (m_ClipRemaining.Count > 0) return m_ClipRemaining[0].ItemDefinition;
            if (ShootableAction is not { } action) return null;
            if (action.MainAmmo is { ItemDefinition.Length: > 0 } main) return main.ItemDefinition;
            for (var i = 0; i < action.AmmoModules.Count; i++)
                if (action.AmmoModules[i].ItemDefinition.Length > 0) return action.AmmoModules[i].ItemDefinition;
            return action.MainAmmo?.ItemDefinition;
        }
        set => Debug.LogError("Error: The SimpleClip module cannot set the ItemDefinition.");
    }

    public override void Initialize() => m_ClipRemaining.Clear();

    /// <summary>
    /// The index is stamped anew on reading, since removing bullets shifts the later ones down. An
    /// index out of range gives None.
    /// </summary>
    public override ShootableAmmoData GetAmmoDataInClip(int index) =>
        index >= 0 && index < m_ClipRemaining.Count ? m_ClipRemaining[index].WithIndex(index) : ShootableAmmoData.None;

    public override void AmmoUsed(int amount, int startIndex) => RemoveAmmo(amount, startIndex);

    public void RemoveAmmo(int amount, int startIndex)
    {
        if (startIndex < 0 || startIndex >= m_ClipRemaining.Count || amount <= 0) return;
        // Clamped to the end of the list: with 5 bullets, removing 4 from index 3 takes only 2.
        m_ClipRemaining.RemoveRange(startIndex, Math.Min(amount, m_ClipRemaining.Count - startIndex));
        NotifyClipChange();
    }

    public override void EmptyClip(bool notify)
    {
        m_ClipRemaining.Clear();
        if (notify) NotifyClipChange();
    }

    /// <summary>
    /// Sets the count directly, without capping it at ClipSize; a negative count means zero.
    /// Surplus bullets are dropped from the end, and missing ones are taken from the main ammo
    /// until it yields no valid bullet.
    /// </summary>
    public void SetClipRemaining(int count)
    {
        count = Math.Max(0, count);
        if (count < m_ClipRemaining.Count) m_ClipRemaining.RemoveRange(count, m_ClipRemaining.Count - count);
        else
        {
            var ammo = ShootableAction?.MainAmmo;
            while (m_ClipRemaining.Count < count)
            {
                var index = m_ClipRemaining.Count;
                // With no main ammo module the entries are made here, so the count can still be
                // reached.
                if (ammo is null) m_ClipRemaining.Add(new ShootableAmmoData(index, null, true));
                else if (ammo.TakeAmmo(index) is { Valid: true } bullet) m_ClipRemaining.Add(bullet);
                else break;
            }
        }
        NotifyClipChange();
    }

    public override void ReloadClip(bool fullClip)
    {
        if (ShootableAction?.MainAmmo is not { } ammo) return;
        // A single reload counts one bullet whatever the clip holds; a full clip takes none.
        var n = Math.Min(ReloadAmount(ammo, fullClip), ClipSize - m_ClipRemaining.Count);
        // The room is negative when the ammo stat has dropped below the loaded count: size 5 with
        // 8 loaded gives -3, and nothing changes.
        if (n <= 0) return;
        for (var i = 0; i < n; i++)
            if (ammo.TakeAmmo(m_ClipRemaining.Count) is { Valid: true } bullet) m_ClipRemaining.Add(bullet);
        NotifyClipChange();
    }

    /// <summary>The item's removal from the character: its clip is emptied without notice.</summary>
    public void RemoveItem() => EmptyClip(false);

    /// <summary>
    /// Answers how many bullets to take, which may be negative when this clip already holds more
    /// than its share; ReloadClip treats that as none.
    /// </summary>
    private int ReloadAmount(ShootableAmmoModule ammo, bool fullClip)
    {
        var size = ClipSize;
        var inClip = m_ClipRemaining.Count;
        var left = ammo.AmmoCount;
        if (!ammo.IsAmmoShared) return fullClip ? Math.Min(left, size - inClip) : left > 0 ? 1 : 0;

        m_TotalReloadAmount = size - inClip;
        m_TotalClipAmount = inClip;
        m_TotalAmmoAmount = left;
        // Starts at 1 for this clip itself. Another clip counts as a sharer only if its size and
        // this one's together reach the ammo left.
        var sharing = 1;
        foreach (var other in ammo.SharedWith)
        {
            if (other == this || other.ReloadedThisRound) continue;
            m_TotalReloadAmount += other.ClipSize - other.ClipRemainingCount;
            m_TotalClipAmount += other.ClipRemainingCount;
            if (other.ClipSize + size >= left) sharing++;
        }
        if (m_TotalAmmoAmount < m_TotalReloadAmount)
        {
            // Shares out loaded and spare bullets together, rounded up. With size 10, 2 loaded, 6
            // left and one other clip of 10 holding 4, the share is (6 + 6) / 2 = 6, so this clip
            // takes 4 and leaves 2, which brings the other to 6 too.
            var share = fullClip ? (int)Math.Ceiling((m_TotalAmmoAmount + m_TotalClipAmount) / (double)sharing) : inClip + 1;
            return Math.Min(left, Math.Min(size - inClip, share - inClip));
        }
        return fullClip ? Math.Min(m_TotalAmmoAmount, size - inClip) : Math.Min(m_TotalAmmoAmount, 1);
    }
}
