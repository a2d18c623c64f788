using Engine.Animation;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The shared data of one run (and the house-ad cache, in its own file): the choices that carry from screen to screen, the tuning values several parts read,
/// and two fixed tables (the enemy cars and the emoji animations). Nothing here is saved.
/// </summary>
public sealed partial class MgrData : Component
{
    public static readonly string[] EnemyCarKinds = { "basic", "engine", "ghost", "monster", "myth", "technology" };
    public static readonly string[] EnemyCarSizes = { "big", "small", "medium" };
    public const int EnemyCarNumbers = 3;

    public Curve m_frozenCurve = CoreTuning.FrozenShakeCurve;
    public float m_frozenShakeStrength = CoreTuning.FrozenShakeStrength;
    public int m_frozenShakeVibrato = CoreTuning.FrozenShakeVibrato;
    public Curve m_curveAdditiveBlood = CoreTuning.AdditiveBloodAlphaCurve;
    public Curve m_curveAdditiveBloodScale = CoreTuning.AdditiveBloodScaleCurve;
    public List<string> m_playerCarHitTags = new();
    public List<string> m_enemyCarHitTags = new();
    public float m_carShowColorDuration = 0.7f;
    public bool m_needChooseCarShowAnim = true;
    public Curve m_curveChooseCarButton = CoreTuning.ChooseCarButtonCurve;
    public Curve m_curveChooseCarButtonInertiaDistance = CoreTuning.InertiaDistanceCurve;
    public Curve m_curveChooseCarButtonInertiaDuration = CoreTuning.InertiaDurationCurve;
    public int m_lastDriverId;
    public int m_lastCarId;
    public int m_lastCarButtonId;
    public bool m_needChooseLevelShowAnim = true;
    public int m_lastChooseLevelButtonId;
    public string m_targetSceneName = "";
    public ChangeLevelEffect? m_changeLevelEffect;
    public string m_experienceDriverName = "";
    public string m_experienceCarName = "";
    public List<string> m_enemyCarNames = BuildEnemyCarNames();
    public List<int> m_angryEmoji = new() { 7, 10, 11 };
    public List<int> m_happy1Emoji = new() { 0, 1, 17 };
    public List<int> m_happy2Emoji = new() { 0, 1, 17 };
    public List<int> m_sad1Emoji = new() { 3, 6, 13 };
    public List<int> m_sad2Emoji = new() { 4, 5, 7, 14, 16 };
    public List<int> m_nervousEmoji = new() { 2, 7, 12 };
    public List<int> m_winEmoji = new() { 15, 18, 19 };
    public List<int> m_loseEmoji = new() { 7, 8 };

    /// <summary>The twenty emoji animations in table order; the bubble's figure is drawn with one face per name.</summary>
    public static readonly IReadOnlyList<string> EmojiAnimationNames = new[]
    {
        "1_weixiao", "2_daxiao", "3_dajing", "4_xuanyun", "5_jingya", "6_wuyu", "7_xiaku", "8_nanshou", "9_tongku",
        "10_baiyan", "11_shengqi", "12_fennu", "13_shangxin", "14_liulei", "15_kelian", "16_xihuan", "17_xinsui",
        "18_haixiu", "19_feiwen", "20_caidai",
    };

    public List<string> m_strArrayEmojiAnim = new(EmojiAnimationNames);

    public bool isCachaAD;
    public string LocalCachaUrl = "";
    public string LocalDownloadUrl = "";

    protected override void OnCreate()
    {
        LocalCachaUrl = Device.PersistentDataPath + "/";
        LocalDownloadUrl = "file://" + Device.PersistentDataPath + "/";
    }

    /// <summary>"experiencecarenemy" + kind + number + size, kinds outermost, sizes innermost.</summary>
    public static List<string> BuildEnemyCarNames()
    {
        var names = new List<string>(EnemyCarKinds.Length * EnemyCarNumbers * EnemyCarSizes.Length);
        foreach (var kind in EnemyCarKinds)
        {
            for (int number = 1; number <= EnemyCarNumbers; number++)
            {
                foreach (var size in EnemyCarSizes) names.Add($"experiencecarenemy{kind}{number}{size}");
            }
        }
        return names;
    }

    /// <summary>The part of <paramref name="text"/> after the first <paramref name="key"/>, or "" when it has none.</summary>
    public string ValueAfterKey(string text, string key)
    {
        int at = string.IsNullOrEmpty(text) ? -1 : text.IndexOf(key, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Info(key + "    :  空");
            return "";
        }
        string rest = text[(at + key.Length)..];
        Log.Info(key + "    :  " + rest);
        return rest;
    }

    /// <summary>A random enemy car, never the enemy twin of the player's car.</summary>
    public string PickEnemyCarName()
    {
        string candidate = m_enemyCarNames[Rng.Range(0, m_enemyCarNames.Count)];
        string own = ValueAfterKey(m_experienceCarName, "player");
        if (own.Length > 0)
        {
            while (ValueAfterKey(candidate, "enemy") == own)
            {
                candidate = m_enemyCarNames[Rng.Range(0, m_enemyCarNames.Count)];
            }
        }
        return candidate;
    }

    /// <summary>A random emoji animation of the emotion's group; any of the twenty for other emotions.</summary>
    public string PickEmojiAnimation(EmojiType emotion)
    {
        var group = GroupOf(emotion);
        if (group is null) return m_strArrayEmojiAnim[Rng.Range(0, m_strArrayEmojiAnim.Count)];
        return m_strArrayEmojiAnim[group[Rng.Range(0, group.Count)]];
    }

    private List<int>? GroupOf(EmojiType emotion) => emotion switch
    {
        EmojiType.angry => m_angryEmoji,
        EmojiType.happy1 => m_happy1Emoji,
        EmojiType.happy2 => m_happy2Emoji,
        EmojiType.sad1 => m_sad1Emoji,
        EmojiType.sad2 => m_sad2Emoji,
        EmojiType.nervous => m_nervousEmoji,
        EmojiType.win => m_winEmoji,
        EmojiType.lose => m_loseEmoji,
        _ => null,
    };
}
