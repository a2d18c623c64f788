using System.Collections;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// Moves the game from one scene to the next. Every scene change goes through <see cref="LoadLevel(string, float, LoadType, float, bool, bool)"/>,
/// which takes the target, a start delay and a load mode: the mode decides the white fades, whether the "Loading"
/// scene is shown first and whether listeners hear about the end. Only one load runs at a time: a second is
/// refused until 0.3 s of game time after the next scene has loaded. Before the old scene goes,
/// <see cref="ClearScene"/> forgets sounds, bundles, timers, widgets and tweens. A load whose target cannot be read
/// is refused before anything changes, and one that breaks on the way gives the screen back: the veil lifts, the
/// curtain opens and the scene's back key works again.
/// </summary>
public sealed class MgrLevel : Component
{
    /// <summary>Game time after a load during which a new load is still refused.</summary>
    public const float LoadGuardSeconds = 0.3f;

    /// <summary>The wait after a fade starts before the scene is cleared.</summary>
    public const float FadeWaitSeconds = 0.3f;

    private Action<string>? _onSceneLeft;
    private Action<string>? _onBeforeLoad;
    private Action<string>? _onAfterLoad;

    public string m_bundleRootPath = "";
    public bool m_isLoading;
    public object? m_sceneBundleRequest;
    public SceneLoadOperation? m_sceneLoadOperation;
    public string m_targetSceneName = "";

    // The back key of the scene being left: silenced for the switch, and handed back when the switch fails.
    private QuitApp? _heldBackKey;

    /// <summary>Raised while the old scene is cleared, with the name of the scene being loaded.</summary>
    public event Action<string>? m_onSceneLeft { add => SubscribeSceneLeft(value); remove => UnsubscribeSceneLeft(value); }

    /// <summary>Raised with the target name when a load is accepted.</summary>
    public event Action<string>? m_onBeforeLoad { add => SubscribeBeforeLoad(value); remove => UnsubscribeBeforeLoad(value); }

    /// <summary>Raised with the target name at the end of the modes that report completion.</summary>
    public event Action<string>? m_onAfterLoad { add => SubscribeAfterLoad(value); remove => UnsubscribeAfterLoad(value); }

    // Subscribers may come from any thread: the lists are swapped atomically.
    public void SubscribeSceneLeft(Action<string>? handler) => Swap(ref _onSceneLeft, handler, add: true);
    public void UnsubscribeSceneLeft(Action<string>? handler) => Swap(ref _onSceneLeft, handler, add: false);
    public void SubscribeBeforeLoad(Action<string>? handler) => Swap(ref _onBeforeLoad, handler, add: true);
    public void UnsubscribeBeforeLoad(Action<string>? handler) => Swap(ref _onBeforeLoad, handler, add: false);
    public void SubscribeAfterLoad(Action<string>? handler) => Swap(ref _onAfterLoad, handler, add: true);
    public void UnsubscribeAfterLoad(Action<string>? handler) => Swap(ref _onAfterLoad, handler, add: false);

    private static void Swap(ref Action<string>? field, Action<string>? handler, bool add)
    {
        if (handler is null) return;
        Action<string>? seen, next;
        do
        {
            seen = Volatile.Read(ref field);
            next = add ? (Action<string>?)Delegate.Combine(seen, handler) : (Action<string>?)Delegate.Remove(seen, handler);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, seen), seen));
    }

    protected override void OnCreate() => m_bundleRootPath = "file://" + Engine.Platform.Device.StreamingAssetsPath + "/";

    protected override void OnEnable()
    {
        if (SceneManager.Current is { } scenes) scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        if (SceneManager.Current is { } scenes) scenes.SceneLoaded -= OnSceneLoaded;
    }

    /// <summary>The same with both fades on.</summary>
    public bool LoadLevel(string name, float delay, float hold, LoadType mode) => LoadLevel(name, delay, mode, hold, true, true);

    /// <summary>
    /// Starts the sequence of <paramref name="mode"/> toward <paramref name="name"/>. False while another load runs,
    /// and false, with one error line, when the target cannot be read: then nothing was cleared and the player
    /// stays where they were.
    /// </summary>
    public bool LoadLevel(string name, float delay, LoadType mode, float hold = 0f, bool fadeBefore = true, bool fadeAfter = true)
    {
        if (m_isLoading) return false;
        if (WhyNotLoadable(name, mode) is { } problem)
        {
            Log.Error(problem);
            // The caller may have closed the curtain for the switch that will not come.
            GiveBackScreen();
            return false;
        }
        m_isLoading = true;
        _heldBackKey = GameObject.FindObjectOfType<QuitApp>();
        if (_heldBackKey is not null) _heldBackKey.Enabled = false;
        m_targetSceneName = name;
        _onBeforeLoad?.Invoke(name);
        StartRoutine(Guarded(SequenceFor(name, delay, mode, hold, fadeBefore, fadeAfter)));
        return true;
    }

    /// <summary>Why a load toward <paramref name="name"/> in <paramref name="mode"/> cannot go on, or null when it can.</summary>
    private string? WhyNotLoadable(string name, LoadType mode)
    {
        var assets = App.Instance._AssetType;
        if (assets is not (AssetType.Resource or AssetType.Bundle))
        {
            return $"The asset type {(int)assets} has no load sequence; the load of '{name}' is refused.";
        }
        if (!Enum.IsDefined(mode)) return $"The load mode {(int)mode} is unknown; the load of '{name}' is refused.";
        if (assets == AssetType.Bundle && mode is not (LoadType.Default or LoadType.FadeAsync or LoadType.LoadingFadeAsync))
        {
            // This build ships its scenes in the game itself: there is no scene bundle file to read.
            return $"{name} : the scene bundle {BundleNames.FromTemplateName(name)}{MgrBundle.BundleExtension} cannot be read from {m_bundleRootPath}; the load is refused.";
        }
        var scenes = SceneManager.Current!;
        if (!scenes.IsRegistered(name)) return $"The scene '{name}' is not in the build; nothing was loaded.";
        if (PassesThroughLoading(mode) && !scenes.IsRegistered(SceneNames.Loading))
        {
            return $"The scene '{SceneNames.Loading}' is not in the build; the load of '{name}' is refused.";
        }
        return null;
    }

    private static bool PassesThroughLoading(LoadType mode) => mode is LoadType.LoadingFadeAsync or LoadType.LoadingCustomAsync
        or LoadType.LoadingStreamFadeAsync or LoadType.LoadingCacheStreamFadeAsync or LoadType.LoadingCacheStreamFadeInAsync
        or LoadType.LoadingCustomCacheStreamFadeAsync;

    private IEnumerator SequenceFor(string name, float delay, LoadType mode, float hold, bool fadeBefore, bool fadeAfter) => mode switch
    {
        LoadType.Default or LoadType.StreamAsync => LoadAtOnce(name, delay),
        LoadType.FadeAsync => FadeLoad(name, delay, fadeAfterLoad: true),
        LoadType.CustomAsync => CustomLoad(name, delay, hold),
        LoadType.StreamFadeAsync => FadeLoad(name, delay, fadeAfter),
        LoadType.LoadingFadeAsync => ThroughLoading(name, delay, hold, fadeBefore, fadeInOnLoading: true, fadeOutBeforeTarget: true, fadeAfter),
        LoadType.LoadingCustomAsync => CustomThroughLoading(name, delay, hold),
        LoadType.LoadingStreamFadeAsync or LoadType.LoadingCacheStreamFadeAsync =>
            ThroughLoading(name, delay, hold, true, fadeInOnLoading: true, fadeOutBeforeTarget: true, true),
        LoadType.LoadingCacheStreamFadeInAsync =>
            ThroughLoading(name, delay, hold, true, fadeInOnLoading: true, fadeOutBeforeTarget: true, false),
        LoadType.LoadingCustomCacheStreamFadeAsync =>
            ThroughLoading(name, delay, hold, fadeBefore, fadeInOnLoading: fadeBefore, fadeOutBeforeTarget: fadeAfter, fadeAfter),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Refused before any sequence starts."),
    };

    /// <summary>
    /// Undoes what a switch that did not happen left on the screen: the veil lifts from where it stands, a closed
    /// curtain opens, the back key works again, and later loads are accepted.
    /// </summary>
    private void GiveBackScreen()
    {
        m_isLoading = false;
        m_sceneLoadOperation = null;
        if (FadeScene.s_instance is { IsAlive: true } veil && (veil.Alpha > 0f || veil.m_direction > 0f)) veil.Begin(veil.Alpha, -1f);
        if (GameObject.FindObjectOfType<ChangeLevelEffect>() is { isClose: true } curtain) curtain.Open();
        if (_heldBackKey is { IsAlive: true } backKey) backKey.Enabled = true;
        _heldBackKey = null;
    }

    /// <summary>
    /// Runs a sequence, its nested steps included, and gives the screen back when any step breaks, so that a fault
    /// never locks loading nor leaves the screen covered.
    /// </summary>
    private IEnumerator Guarded(IEnumerator sequence)
    {
        var steps = new Stack<IEnumerator>();
        steps.Push(sequence);
        while (steps.Count > 0)
        {
            object? current;
            try
            {
                if (!steps.Peek().MoveNext())
                {
                    steps.Pop();
                    continue;
                }
                current = steps.Peek().Current;
            }
            catch (LoadAborted)
            {
                GiveBackScreen();
                yield break;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Loading '{m_targetSceneName}'");
                GiveBackScreen();
                yield break;
            }
            if (current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }
            yield return current;
        }
    }

    private IEnumerator LoadAtOnce(string name, float delay)
    {
        yield return new WaitSeconds(delay);
        ClearScene();
        LoadNow(name);
    }

    private IEnumerator FadeLoad(string name, float delay, bool fadeAfterLoad)
    {
        yield return new WaitSeconds(delay);
        FadeScene.FadeOut();
        yield return new WaitSeconds(FadeWaitSeconds);
        ClearScene();
        yield return LoadAsync(name);
        if (fadeAfterLoad) FadeScene.FadeIn();
    }

    private IEnumerator CustomLoad(string name, float delay, float hold)
    {
        yield return new WaitSeconds(delay);
        ClearScene();
        yield return new WaitSeconds(hold);
        yield return LoadAsync(name);
        AfterLoad(name);
    }

    private IEnumerator CustomThroughLoading(string name, float delay, float hold)
    {
        yield return new WaitSeconds(delay);
        ClearScene();
        yield return LoadAsync(SceneNames.Loading);
        yield return new WaitSeconds(FadeWaitSeconds);
        yield return new WaitSeconds(hold);
        yield return LoadAsync(name);
        AfterLoad(name);
    }

    private IEnumerator ThroughLoading(string name, float delay, float hold, bool fadeBefore, bool fadeInOnLoading,
        bool fadeOutBeforeTarget, bool fadeAfter)
    {
        yield return new WaitSeconds(delay);
        if (fadeBefore)
        {
            FadeScene.FadeOut();
            yield return new WaitSeconds(FadeWaitSeconds);
        }
        ClearScene();
        yield return LoadAsync(SceneNames.Loading);
        if (fadeInOnLoading) FadeScene.FadeIn();
        yield return new WaitSeconds(hold + 1f);
        if (fadeOutBeforeTarget) FadeScene.FadeOut();
        yield return new WaitSeconds(FadeWaitSeconds);
        Log.Info(name);
        yield return LoadAsync(name);
        if (fadeAfter) FadeScene.FadeIn();
        Release();
    }

    private static void LoadNow(string name)
    {
        var scenes = SceneManager.Current!;
        if (!scenes.IsRegistered(name))
        {
            Log.Error($"The scene '{name}' is not in the build; nothing was loaded.");
            throw new LoadAborted();
        }
        scenes.LoadSceneNow(name);
    }

    private IEnumerator LoadAsync(string name)
    {
        var operation = SceneManager.Current!.LoadSceneAsync(name);
        // The scene manager has reported the unknown name; the sequence ends here.
        if (operation is null) throw new LoadAborted();
        m_sceneLoadOperation = operation;
        yield return operation;
        m_sceneLoadOperation = null;
    }

    private void AfterLoad(string name)
    {
        _onAfterLoad?.Invoke(name);
        Interlocked.Exchange(ref _onBeforeLoad, null);
        Interlocked.Exchange(ref _onAfterLoad, null);
    }

    /// <summary>The clean-up before every switch: sounds, bundles, timers, the scene-left event, widgets, tweens, memory.</summary>
    public void ClearScene()
    {
        App.Audio.ClearAll();
        App.Bundle.UnloadAll(true);
        App.Tool.StopAllEffects();
        if (!string.IsNullOrEmpty(m_targetSceneName)) _onSceneLeft?.Invoke(m_targetSceneName);
        var widgets = UiClearList.Collect();
        TweenSystem.KillAll(complete: false);
        foreach (var widget in widgets) GameObject.DestroyImmediate(widget);
        Release();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The switch has happened: the old back key goes for good, whether or not its scene took it along.
        if (_heldBackKey is { IsAlive: true } oldBackKey) GameObject.Destroy(oldBackKey.GameObject);
        _heldBackKey = null;
        App.Tool.EnableGestures(true);
        App.Scene.Release();
        App.Tool.DelayCall(LoadGuardSeconds, EndLoading, false);
        m_sceneBundleRequest = null;
        Release();
    }

    public void EndLoading() => m_isLoading = false;

    private sealed class LoadAborted : Exception
    {
    }

    private static void Release() => Runtime.Current?.ReleaseUnusedAssets();
}
