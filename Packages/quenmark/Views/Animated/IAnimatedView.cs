namespace KorvessaGames.QuenmarkCore;

/// <summary>A view whose transitions are played by an animator and reported by the behaviours of its open and close states.</summary>
public interface IAnimatedView
{
    void OnOpenAnimationStart();
    void OnOpenAnimationEnd();
    void OnCloseAnimationStart();
    void OnCloseAnimationEnd();
}
