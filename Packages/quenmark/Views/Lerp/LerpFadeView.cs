using Engine;
using Engine.UI;

namespace KorvessaGames.QuenmarkCore;

/// <summary>Fades the alpha of its images and texts with the open amount, their other colour channels untouched.</summary>
public abstract class LerpFadeView : LerpView
{
    private Image[] images = Array.Empty<Image>();
    private Text[] texts = Array.Empty<Text>();

    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        Fading.Apply(images, texts, Evaluate(lerp));
    }

    protected override void SetClose(float lerp) => SetOpen(1f - lerp);

    /// <summary>The template check: the content root defaults to this object, whose own images and texts are faded.</summary>
    public override void OnValidate() => (ContentRoot, images, texts) = Fading.Collect(this, ContentRoot);
}

/// <summary>The model-bound <see cref="LerpFadeView"/>.</summary>
public abstract class LerpFadeView<TModel> : LerpView<TModel> where TModel : BaseModel
{
    private Image[] images = Array.Empty<Image>();
    private Text[] texts = Array.Empty<Text>();

    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        Fading.Apply(images, texts, Evaluate(lerp));
    }

    protected override void SetClose(float lerp) => SetOpen(1f - lerp);
    public override void OnValidate() => (ContentRoot, images, texts) = Fading.Collect(this, ContentRoot);
}

internal static class Fading
{
    public static void Apply(Image[] images, Text[] texts, float alpha)
    {
        foreach (var image in images) image.color = image.color.WithAlpha(alpha);
        foreach (var text in texts) text.color = text.color.WithAlpha(alpha);
    }

    /// <summary>The content root (this object when none is set) and the images and texts on it, not its children.</summary>
    public static (GameObject root, Image[] images, Text[] texts) Collect(View view, GameObject? contentRoot)
    {
        var root = contentRoot ? contentRoot! : view.gameObject;
        var images = root.GetComponents<Image>();
        var texts = root.GetComponents<Text>();
        if (images.Length == 0 && texts.Length == 0)
            throw new NotSupportedException("There is no suitable component with color element.");
        return (root, images, texts);
    }
}
