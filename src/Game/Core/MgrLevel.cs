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
/// <see cref="ClearScene"/> forgets sounds, bundles, timers, widgets and tweens.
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

    /// <summary>Starts the sequence of <paramref name="mode"/> toward <paramref name="name"/>; false while another load runs.</summary>
    public bool LoadLevel(string name, float delay, LoadType mode, float hold = 0f, bool fadeBefore = true, bool fadeAfter = true)
    {
        if (m_isLoading) return false;
        m_isLoading = true;
        var backKey = GameObject.FindObjectOfType<QuitApp>();
        if (backKey is not null) GameObject.Destroy(backKey.GameObject);
        m_targetSceneName = name;
        _onBeforeLoad?.Invoke(name);
        StartRoutine(Guarded(SequenceFor(name, delay, mode, hold, fadeBefore, fadeAfter)));
        return true;
    }

    private IEnumerator SequenceFor(string name, float delay, LoadType mode, float hold, bool fadeBefore, bool fadeAfter)
    {
        var assets = App.Instance._AssetType;
        if (assets is not (AssetType.Resource or AssetType.Bundle))
        {
            return Fail($"The asset type {(int)assets} has no load sequence; the load of '{name}' is dropped.");
        }
        if (assets == AssetType.Bundle && mode is not (LoadType.Default or LoadType.FadeAsync or LoadType.LoadingFadeAsync))
        {
            // This build ships its scenes in the game itself: there is no scene bundle file to read.
            return Fail($"{name} : the scene bundle {BundleNames.FromTemplateName(name)}{MgrBundle.BundleExtension} cannot be read from {m_bundleRootPath}");
        }
        return mode switch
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
            _ => Fail($"The load mode {(int)mode} is unknown; the load of '{name}' is dropped."),
        };
    }

    // A load that cannot go on must not leave every later load refused.
    private IEnumerator Fail(string message)
    {
        Log.Error(message);
        m_isLoading = false;
        yield break;
    }

    /// <summary>
    /// Runs a sequence, its nested steps included, and clears the loading state when any step breaks, so that a
    /// fault never locks loading.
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
                m_isLoading = false;
                yield break;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Loading '{m_targetSceneName}'");
                m_isLoading = false;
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

    private void LoadNow(string name)
    {
        var scenes = SceneManager.Current!;
        if (!scenes.IsRegistered(name))
        {
            Log.Error($"The scene '{name}' is not in the build; nothing was loaded.");
            m_isLoading = false;
            return;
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
