namespace Platform.ConsentPlatform;

/// <summary>The player's last answer, kept in the data folder with the strings the platform made from it.</summary>
public sealed class ConsentRecord
{
    public const string FileName = "consents.json";

    /// <summary>The framework the player answered under; a player found under another one is asked again.</summary>
    public UsercentricsVariant Variant { get; set; }

    public string ControllerId { get; set; } = "";

    public Dictionary<string, bool> Consents { get; set; } = new();

    public string TcString { get; set; } = "";

    public string AcString { get; set; } = "";

    public string UspString { get; set; } = "";

    public List<UsercentricsServiceConsent> ConsentList()
    {
        var list = new List<UsercentricsServiceConsent>(ServiceTemplates.All.Count);
        foreach (var template in ServiceTemplates.All)
            list.Add(new UsercentricsServiceConsent
            {
                templateId = template.TemplateId,
                status = Consents.TryGetValue(template.TemplateId, out var given) && given,
                dataProcessor = template.Name,
                version = "1.0.0",
            });
        return list;
    }
}
