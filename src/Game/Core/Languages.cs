using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The game's language table, one row per <see cref="LanguageType"/> in its order. Everything else that lists
/// languages (the codes of the views and the command line, the language manager's names and table codes, the
/// device-language mapping) is a view of these rows.
/// </summary>
public static class Languages
{
    public static readonly IReadOnlyList<LanguageRow> All = Checked(new[]
    {
        Row(LanguageType.Chinese, "CN", "简体中文", DeviceLanguage.ChineseSimplified, DeviceLanguage.Chinese, DeviceLanguage.ChineseSimplified),
        Row(LanguageType.ChineseTraditional, "HK", "繁体中文", DeviceLanguage.ChineseTraditional, DeviceLanguage.ChineseTraditional),
        Row(LanguageType.Japanese, "JA", "日语", DeviceLanguage.Japanese, DeviceLanguage.Japanese),
        Row(LanguageType.Korean, "KO", "韩语", DeviceLanguage.Korean, DeviceLanguage.Korean),
        Row(LanguageType.Spanish, "ES", "西班牙语", DeviceLanguage.Spanish, DeviceLanguage.Spanish),
        Row(LanguageType.Russian, "RU", "俄语", DeviceLanguage.Russian, DeviceLanguage.Russian),
        Row(LanguageType.French, "FR", "法语", DeviceLanguage.French, DeviceLanguage.French),
        Row(LanguageType.German, "DE", "德语", DeviceLanguage.German, DeviceLanguage.German),
        Row(LanguageType.Danish, "DA", "丹麦语", DeviceLanguage.Danish, DeviceLanguage.Danish),
        // English is the fallback: no device language chooses it, so a device in English takes the fallback path.
        Row(LanguageType.English, "EN", "英语", DeviceLanguage.English),
        Row(LanguageType.Polish, "PL", "波兰语", DeviceLanguage.Polish, DeviceLanguage.Polish),
        Row(LanguageType.Finnish, "FI", "芬兰语", DeviceLanguage.Finnish, DeviceLanguage.Finnish),
        Row(LanguageType.Norwegian, "NO", "挪威语", DeviceLanguage.Norwegian, DeviceLanguage.Norwegian),
        Row(LanguageType.Portuguese, "PT", "葡萄牙语", DeviceLanguage.Portuguese, DeviceLanguage.Portuguese),
        Row(LanguageType.Swedish, "SE", "瑞典语", DeviceLanguage.Swedish, DeviceLanguage.Swedish),
        Row(LanguageType.Thai, "TH", "泰语", DeviceLanguage.Thai, DeviceLanguage.Thai),
        Row(LanguageType.Turkish, "TR", "土耳其语", DeviceLanguage.Turkish, DeviceLanguage.Turkish),
        Row(LanguageType.Itanlian, "IT", "意大利语", DeviceLanguage.Italian, DeviceLanguage.Italian),
        Row(LanguageType.Indonesian, "ID", "印尼语", DeviceLanguage.Indonesian, DeviceLanguage.Indonesian),
        Row(LanguageType.Vietnamese, "VN", "越南语", DeviceLanguage.Vietnamese, DeviceLanguage.Vietnamese),
        Row(LanguageType.Ukrainian, "UK", "乌克兰语", DeviceLanguage.Ukrainian, DeviceLanguage.Ukrainian),
        Row(LanguageType.Arabic, "SA", "阿拉伯语", DeviceLanguage.Arabic, DeviceLanguage.Arabic),
        Row(LanguageType.Dutch, "NL", "荷兰语", DeviceLanguage.Dutch, DeviceLanguage.Dutch),
        NotYet(LanguageType.Persian, "FA", "波斯语", DeviceLanguage.Persian),
        NotYet(LanguageType.Hindi, "HI", "印地语", DeviceLanguage.Hindi),
        NotYet(LanguageType.Malay, "MY", "马来文", DeviceLanguage.Malay),
    });

    /// <summary>The languages with finished texts, which every text table must have.</summary>
    public static readonly IReadOnlyList<LanguageType> Supported = All.Where(r => r.Supported).Select(r => r.Type).ToArray();

    private static readonly Dictionary<string, LanguageRow> ByCode = All.ToDictionary(r => r.Code, StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<DeviceLanguage, LanguageType> ByDevice =
        All.SelectMany(r => r.ChosenBy.Select(d => (Device: d, r.Type))).ToDictionary(e => e.Device, e => e.Type);

    public static LanguageRow Of(LanguageType type) => All[(int)type];

    /// <summary>The row of a plain two-letter code ("EN", "sa"), ignoring case and surrounding spaces.</summary>
    public static LanguageRow? FindCode(string? code) => code is not null && ByCode.TryGetValue(code.Trim(), out var row) ? row : null;

    /// <summary>The language a device language chooses, or null (English devices and unsupported ones fall back).</summary>
    public static LanguageType? ChosenBy(DeviceLanguage device) => ByDevice.TryGetValue(device, out var type) ? type : null;

    private static LanguageRow Row(LanguageType type, string code, string name, DeviceLanguage device, params DeviceLanguage[] chosenBy) =>
        new(type, code, name, device, true, chosenBy);

    private static LanguageRow NotYet(LanguageType type, string code, string name, DeviceLanguage device) =>
        new(type, code, name, device, false, Array.Empty<DeviceLanguage>());

    // The rows are indexed by the enum: a row out of place would give every later language the wrong texts.
    private static LanguageRow[] Checked(LanguageRow[] rows)
    {
        if (rows.Length != MgrLanguage.LanguageCount) throw new InvalidOperationException($"The language table has {rows.Length} rows, not {MgrLanguage.LanguageCount}.");
        for (int i = 0; i < rows.Length; i++)
        {
            if ((int)rows[i].Type != i) throw new InvalidOperationException($"The language table's row {i} is {rows[i].Type}.");
        }
        return rows;
    }
}
