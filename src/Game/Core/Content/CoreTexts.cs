namespace CarBattle.Core;

/// <summary>
/// The texts of the core views, one entry per supported language in the order of <see cref="LanguageType"/>
/// (Chinese to Dutch). The languages not supported yet have none.
/// </summary>
public static class CoreTexts
{
    public const string ConfirmLeave = "ConfirmView.Leave";

    public static readonly IReadOnlyDictionary<string, string[]> Table = new Dictionary<string, string[]>
    {
        [ConfirmLeave] = new[]
        {
            "要离开吗？", "要離開嗎？", "やめますか？", "나갈까요?", "¿Quieres salir?", "Хочешь выйти?", "Tu veux quitter ?",
            "Möchtest du gehen?", "Vil du gå?", "Do you want to leave?", "Chcesz wyjść?", "Haluatko lähteä?", "Vil du gå ut?",
            "Quer sair?", "Vill du gå ut?", "ต้องการออกไหม?", "Çıkmak istiyor musun?", "Vuoi uscire?", "Mau keluar?",
            "Bạn muốn thoát không?", "Хочеш вийти?", "هل تريد الخروج؟", "Wil je stoppen?",
        },
    };

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null where it has none.</summary>
    public static string? Get(string key, LanguageType language)
    {
        var texts = Table[key];
        int i = (int)language;
        return i >= 0 && i < texts.Length ? texts[i] : null;
    }

    public static IEnumerable<string> All => Table.Values.SelectMany(v => v);
}
