using Engine;
using Engine.UI;

namespace KorvessaGames.SelvaneModule;

/// <summary>One star of the starred prompt: tells the prompt when it is tapped and shows its fill when lit.</summary>
public sealed class StarRatingButton : Behaviour
{
    public StarredRatingPrompt? prompt;
    public Button? button;
    public Image? fill;

    public bool IsLit => fill is not null && fill.gameObject.activeSelf;

    public void SetLit(bool lit) => fill?.gameObject.SetActive(lit);

    protected override void OnEnable() => button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    private void OnClick() => prompt?.OnStarToggled(this);
}
