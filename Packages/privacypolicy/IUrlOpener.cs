namespace KorvessaGames.PrivacyPolicyPopup;

/// <summary>Hands a link to the system's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
