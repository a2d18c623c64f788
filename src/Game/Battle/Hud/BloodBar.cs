using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// A car's health: seven segments floating over the battle, and a bonus segment shown for five seconds when the car
/// is healed at full health, which absorbs one hit. Losses take segments one at a time with a hit sound and the
/// audience's voice; the bar that loses its last segment ends the battle. It also hosts the car's emoji holder.
/// </summary>
public sealed class BloodBar : Component, ICarHealthBar, IEmojiBar
{
    public const string AdditiveBloodTweenId = "AdditiveBlood";
    public const string Emoji1Template = "Prefabs/emoji1";
    public const string Emoji2Template = "Prefabs/emoji2";
    public const int PlayerSortingOrder = 2511;
    public const int EnemySortingOrder = 2501;

    public bool m_isPlayerBar;
    public SpriteRenderer[] m_emptyBlood = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] m_fullBlood = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] m_backGroundBlood = Array.Empty<SpriteRenderer>();
    public int m_maxCount;
    public int m_lastFullIndex;
    public SpriteRenderer? m_additiveBlood;
    public SpriteRenderer? m_additiveBlood_Background;
    public bool m_hasAdditiveBlood;
    public bool _isPlayer;

    /// <summary>The copies of the emoji bubble templates attached to this bar.</summary>
    public List<EmojiBubble> m_emojiBubbles { get; } = new();
    public Action? m_actionAddBlood { get; set; }
    public Action<int>? m_actionReduceBlood { get; set; }

    /// <summary>The battle this bar reports its end to; found by <see cref="Setup"/>.</summary>
    public IBattleLevel? m_damageManager;
    public CarBase? _carBase;
    public GameObject? _emojiObj;
    public string playerBloodTexture = "";
    public string enemyBloodTexture = "";
    public Vector3 _orgPos;

    public CarBase? carBase { get => _carBase; set => _carBase = value; }
    public bool isPlayer { get => _isPlayer; set => _isPlayer = value; }
    public Vector3 orgPos => _orgPos;
    public GameObject? emojiObj => _emojiObj;

    public int LastFullIndex => m_lastFullIndex;

    public void Setup(int segments, bool isPlayerBar)
    {
        m_isPlayerBar = isPlayerBar;
        m_maxCount = segments;
        m_lastFullIndex = segments - 1;
        for (int i = 0; i < segments; i++)
        {
            if (i < m_emptyBlood.Length) m_emptyBlood[i].GameObject.SetActive(true);
            if (i < m_fullBlood.Length) m_fullBlood[i].GameObject.SetActive(true);
            if (isPlayerBar && i < m_backGroundBlood.Length) m_backGroundBlood[i].GameObject.SetActive(true);
        }
        m_additiveBlood = segments >= 0 && segments < m_fullBlood.Length ? m_fullBlood[segments] : null;
        var group = GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        group.SortingOrder = isPlayerBar ? PlayerSortingOrder : EnemySortingOrder;
        for (int i = 0; i < m_fullBlood.Length - 1; i++) m_fullBlood[i].Picture = isPlayerBar ? playerBloodTexture : enemyBloodTexture;
        m_damageManager = GameObject.FindObjectOfType<IBattleLevel>();
    }

    public void CreateEmojis()
    {
        _emojiObj = new GameObject("EmojiObj", Transform);
        _emojiObj.Transform.LocalPosition = Vector3.Zero;
        _emojiObj.Transform.LocalScale = Vector3.One;
        var resources = Engine.Hosting.Runtime.Current?.Resources;
        foreach (var path in new[] { Emoji1Template, Emoji2Template })
        {
            if (resources?.Load<GameObject>(path) is not { } template) continue;
            var copy = GameObject.Instantiate(template);
            if (copy.GetComponent<EmojiBubble>() is { } bubble) bubble.AttachToBloodBar(this, _emojiObj);
            else
            {
                Log.Warning("BloodBar: the template \"" + path + "\" has no emoji bubble; it is left out.");
                GameObject.Destroy(copy);
            }
        }
    }

    public void ChangeBlood(int delta)
    {
        if (delta > 0) AddBlood(delta);
        else ReduceBlood(delta);
    }

    public float GetHealthRatio()
    {
        if (m_maxCount <= 0) return 0f;
        int bonus = m_additiveBlood is { } extra && extra.GameObject.ActiveSelf ? 1 : 0;
        return (m_lastFullIndex + 1 + bonus) / (float)m_maxCount;
    }

    public void AddBlood(int n)
    {
        m_actionAddBlood?.Invoke();
        if (m_lastFullIndex + 1 != m_maxCount)
        {
            if (m_lastFullIndex < 0) return;
            // A heal of several segments never reaches past the last one: the bonus is only for a full bar.
            m_lastFullIndex = Math.Min(m_lastFullIndex + n, m_maxCount - 1);
            if (m_lastFullIndex < m_fullBlood.Length) m_fullBlood[m_lastFullIndex].GameObject.SetActive(true);
            return;
        }
        if (m_additiveBlood is null) return;
        if (!m_additiveBlood.GameObject.ActiveSelf) m_additiveBlood.GameObject.SetActive(true);
        if (m_isPlayerBar && m_additiveBlood_Background is { } back && !back.GameObject.ActiveSelf) back.GameObject.SetActive(true);
        m_hasAdditiveBlood = true;
        TweenSystem.Kill(AdditiveBloodTweenId);
        PopBonus(m_additiveBlood, withCompletion: true);
        if (m_isPlayerBar && m_additiveBlood_Background is { } background) PopBonus(background, withCompletion: false);
    }

    private void PopBonus(SpriteRenderer renderer, bool withCompletion)
    {
        renderer.Color = new Color(1f, 1f, 1f, 0f);
        var t = renderer.Transform;
        t.LocalScale = Vector3.One;
        t.TweenLocalScale(1.5f, 0.75f).SetEase(App.Data.m_curveAdditiveBloodScale).SetId(AdditiveBloodTweenId);
        var fade = Tweens.To(() => renderer.Color.A, a => { if (renderer.IsAlive) renderer.Color = new Color(1f, 1f, 1f, a); }, 1f, 5f)
            .SetEase(App.Data.m_curveAdditiveBlood).SetId(AdditiveBloodTweenId).SetTarget(renderer.GameObject);
        if (withCompletion) fade.OnComplete(() => m_hasAdditiveBlood = false);
    }

    public void ReduceBlood(int n)
    {
        for (int k = 0; k < Math.Abs(n); k++)
        {
            if (m_hasAdditiveBlood)
            {
                TweenSystem.Kill(AdditiveBloodTweenId);
                if (m_additiveBlood is not null) m_additiveBlood.Color = new Color(1f, 1f, 1f, 0f);
                if (m_isPlayerBar && m_additiveBlood_Background is not null) m_additiveBlood_Background.Color = new Color(1f, 1f, 1f, 0f);
                m_hasAdditiveBlood = false;
                continue;
            }
            if (m_lastFullIndex < 0) return;
            // A bar with fewer pictures than segments still counts down, it only has nothing to hide.
            if (m_lastFullIndex < m_fullBlood.Length) m_fullBlood[m_lastFullIndex].GameObject.SetActive(false);
            m_lastFullIndex--;
            if (m_lastFullIndex < 0)
            {
                OnEmpty();
                return;
            }
        }
        m_actionReduceBlood?.Invoke(m_lastFullIndex);
        if (m_damageManager?.muteHurt == true) return;
        App.Audio.PlaySound("car_hit_" + Rng.Range(1, 5), false, 1f, 1f, null, false);
        App.Audio.PlaySound((m_isPlayerBar ? "vo_audience_sad_" : "vo_audience_happy_") + Rng.Range(1, 5), false, 1f, 1f, null, false);
    }

    /// <summary>The bar ran empty: the battle ends, lost by the player when this is the player's bar.</summary>
    public void OnEmpty() => m_damageManager?.GameOver(m_isPlayerBar);
}
