/*
 * Supplies the consent popup's wording as a table from text key to language code to text, which
 * the popup's template attaches to its localized view. Each key carries the same six languages:
 * en, de, es, fr, zh and zh-TW. A new key or language should fill the whole grid, or some lookups
 * will find no entry. Language codes are matched exactly, so "zh-tw" does not find "zh-TW".
 */
using KorvessaGames.Localization;
using Key = KorvessaGames.DataUsageConsent.DataConsentLocalizedView.Keys;

namespace Game.UI;

/// <summary>
/// The default consent popup's own texts, by key and language. In the paragraphs {0} is the game's name or the policy
/// link, {1} and {2} the links or the company, {3} the age limit, as the popup's composition reads them.
/// </summary>
internal static class DefaultConsentTexts
{
    /// <summary>
    /// Each call builds a new table, so changing one store leaves the next untouched. Placeholder
    /// numbers differ by paragraph and must stay as they are: the native paragraph takes the game's
    /// name as {0} and the links as {1} and {2}, the data paragraph takes the links as {0} and {1},
    /// and the check uses only {2} and {3}. The age is a bare number: 16 gives "at least 16" in
    /// English and "al menos 16 años" in Spanish. Articles around the links agree with the link
    /// names, as in "notre {1} et nos {2}", so reword them together.
    /// </summary>
    public static BaseDataStore Store() => new()
    {
        Data = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal)
        {
            [Key.ThanksForDownloading] = new()
            {
                ["en"] = "Thanks for downloading {0}!", ["de"] = "Danke, dass du {0} heruntergeladen hast!",
                ["es"] = "¡Gracias por descargar {0}!", ["fr"] = "Merci d'avoir téléchargé {0} !",
                ["zh"] = "感谢下载{0}！", ["zh-TW"] = "感謝下載{0}！",
            },
            [Key.NativeConsentParagraph] = new()
            {
                ["en"] = "We use data about how you play to improve {0} and to show ads. By tapping OK you agree to our {1} and {2}.",
                ["de"] = "Wir nutzen Daten darüber, wie du spielst, um {0} zu verbessern und Werbung zu zeigen. Mit OK stimmst du unserer {1} und unseren {2} zu.",
                ["es"] = "Usamos datos sobre cómo juegas para mejorar {0} y mostrar anuncios. Al tocar OK aceptas nuestra {1} y nuestros {2}.",
                ["fr"] = "Nous utilisons des données sur votre façon de jouer pour améliorer {0} et afficher des publicités. En touchant OK, vous acceptez notre {1} et nos {2}.",
                ["zh"] = "我们会使用您的游戏数据来改进{0}并展示广告。点击“OK”即表示您同意我们的{1}和{2}。",
                ["zh-TW"] = "我們會使用您的遊戲資料來改進{0}並顯示廣告。點擊「OK」即表示您同意我們的{1}和{2}。",
            },
            [Key.DataConsentParagraph] = new()
            {
                ["en"] = "We and our partners use data about how you play and identifiers of your device to improve the game and to show ads. Read our {0} and {1} to learn more.",
                ["de"] = "Wir und unsere Partner nutzen Daten über dein Spiel und Kennungen deines Geräts, um das Spiel zu verbessern und Werbung zu zeigen. Mehr dazu in unserer {0} und unseren {1}.",
                ["es"] = "Nosotros y nuestros socios usamos datos sobre cómo juegas e identificadores de tu dispositivo para mejorar el juego y mostrar anuncios. Lee nuestra {0} y nuestros {1}.",
                ["fr"] = "Nos partenaires et nous utilisons des données sur votre jeu et des identifiants de votre appareil pour améliorer le jeu et afficher des publicités. Lisez notre {0} et nos {1}.",
                ["zh"] = "我们和合作伙伴会使用您的游戏数据和设备标识符来改进游戏并展示广告。详情请阅读我们的{0}和{1}。",
                ["zh-TW"] = "我們和合作夥伴會使用您的遊戲資料和裝置識別碼來改進遊戲並顯示廣告。詳情請閱讀我們的{0}和{1}。",
            },
            [Key.DataConsentCheck] = new()
            {
                ["en"] = "By tapping Confirm & Play you confirm you are at least {3} and agree that {2} and its partners use your data this way.",
                ["de"] = "Mit Bestätigen & Spielen bestätigst du, dass du mindestens {3} bist, und stimmst zu, dass {2} und seine Partner deine Daten so nutzen.",
                ["es"] = "Al tocar Confirmar y jugar confirmas que tienes al menos {3} años y aceptas que {2} y sus socios usen tus datos así.",
                ["fr"] = "En touchant Confirmer et jouer, vous confirmez avoir au moins {3} ans et acceptez que {2} et ses partenaires utilisent ainsi vos données.",
                ["zh"] = "点击“确认并开始”即表示您已年满{3}岁，并同意{2}及其合作伙伴以此方式使用您的数据。",
                ["zh-TW"] = "點擊「確認並開始」即表示您已年滿{3}歲，並同意{2}及其合作夥伴以此方式使用您的資料。",
            },
            [Key.DataConsentCheckPP] = new()
            {
                ["en"] = "Privacy Policy", ["de"] = "Datenschutzerklärung", ["es"] = "Política de privacidad", ["fr"] = "Politique de confidentialité",
                ["zh"] = "隐私政策", ["zh-TW"] = "隱私權政策",
            },
            [Key.DataConsentCheckToS] = new()
            {
                ["en"] = "Terms of Service", ["de"] = "Nutzungsbedingungen", ["es"] = "Términos del servicio", ["fr"] = "Conditions d'utilisation",
                ["zh"] = "服务条款", ["zh-TW"] = "服務條款",
            },
            [Key.ConfirmAndPlay] = new()
            {
                ["en"] = "CONFIRM & PLAY", ["de"] = "BESTÄTIGEN & SPIELEN", ["es"] = "CONFIRMAR Y JUGAR", ["fr"] = "CONFIRMER ET JOUER",
                ["zh"] = "确认并开始", ["zh-TW"] = "確認並開始",
            },
            [Key.OK] = new() { ["en"] = "OK", ["de"] = "OK", ["es"] = "OK", ["fr"] = "OK", ["zh"] = "OK", ["zh-TW"] = "OK" },
        },
    };
}
