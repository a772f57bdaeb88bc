/*
 * Turns the model's notice type into one visible root, and opens and closes with zero-length
 * transitions. The controller writes the type before it opens the toast, and the binding switches
 * the roots.
 */
using Engine;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The info toast's look: one notice root per kind, shown and hidden at once.</summary>
public sealed class InGameInfoView : PopupView<InGameInfoModel>
{
    public GameObject? woundRoot;
    public GameObject? headShotRoot;
    public GameObject? noWinStreakRoot;
    public GameObject? npcShotRoot;

    protected override void AddHandlers() => Bind(InGameInfoModel.InGameInfo, OnInGameInfoChanged);

    protected override Tween TweenOpen() => Transition(1f, 0f, 0f, Ease.Linear);

    protected override Tween TweenClose() => Transition(0f, 0f, 0f, Ease.Linear);

    /// <summary>
    /// Sets all four roots on each call, so going from Wound to HeadShotDead hides the first as it
    /// shows the second.
    /// </summary>
    private void OnInGameInfoChanged(bool init, InGameInfoType type)
    {
        woundRoot?.SetActive(type == InGameInfoType.Wound);
        headShotRoot?.SetActive(type == InGameInfoType.HeadShotDead);
        noWinStreakRoot?.SetActive(type == InGameInfoType.NoWinStreak);
        npcShotRoot?.SetActive(type == InGameInfoType.NPCShot);
    }
}
