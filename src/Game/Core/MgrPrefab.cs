using System.Collections;
using System.Numerics;
using CarBattle.Parent;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// Makes live objects from stored templates: copies one, places it and hands the copy to the caller; opens the
/// parental gate under the scene's "UI Root"; destroys views and then frees what nothing uses any more. It holds
/// no state, so every call stands alone. One lives on the "App" object and is reached through <see cref="App.Prefab"/>.
/// Templates come from the resource store under "Prefabs/"; this build ships no asset bundles, so a call that
/// asks for one says so and makes nothing.
/// </summary>
public sealed class MgrPrefab : Component
{
    public const string NumLockViewPath = "Lock/NumLockView";

    private enum Route { None, Resources, Bundle }

    /// <summary><see cref="CreatePrefabAt"/> at local (or world) zero.</summary>
    public void CreatePrefab(Transform? parent, string name, Action<GameObject>? onCreated, AssetSource source) =>
        CreatePrefabAt(parent, name, Vector3.Zero, onCreated, source);

    /// <summary>
    /// Copies the template <paramref name="name"/> and places it: under <paramref name="parent"/> keeping its world
    /// rotation and scale, at the local <paramref name="position"/>; without a parent at that world position. The
    /// callback gets the copy before this call returns.
    /// </summary>
    public void CreatePrefabAt(Transform? parent, string name, Vector3 position, Action<GameObject>? onCreated, AssetSource source)
    {
        switch (RouteOf(source))
        {
            case Route.Resources:
                if (TemplateOf(name) is not { } template) return;
                var copy = Place(template, parent, position);
                onCreated?.Invoke(copy);
                break;
            case Route.Bundle:
                ReportNoBundle(name);
                break;
        }
    }

    /// <summary><see cref="CreatePrefabAt"/> without a parent: <paramref name="position"/> is a world position.</summary>
    public void CreatePrefabAtPosition(string name, Vector3 position, Action<GameObject>? onCreated, AssetSource source) =>
        CreatePrefabAt(null, name, position, onCreated, source);

    /// <summary>Hands the picture shown by the template's sprite renderer to <paramref name="onSprite"/>; nothing when it has none.</summary>
    public void LoadSprite(string name, Action<string?>? onSprite, AssetSource source)
    {
        switch (RouteOf(source))
        {
            case Route.Resources:
                if (TemplateOf(name) is not { } template) return;
                // A copy, switched off at once, so the stored template itself is never touched.
                var copy = GameObject.Instantiate(template);
                copy.SetActive(false);
                if (onSprite is not null && copy.GetComponent<SpriteRenderer>() is { } renderer) onSprite(renderer.Picture);
                GameObject.Destroy(copy);
                break;
            case Route.Bundle:
                ReportNoBundle(name);
                break;
        }
    }

    /// <summary>Hands the stored template itself (not a copy), or null when there is none, to <paramref name="onLoaded"/>.</summary>
    public void LoadAsset(string name, Action<object?>? onLoaded, AssetSource source)
    {
        switch (RouteOf(source))
        {
            case Route.Resources:
                onLoaded?.Invoke(App.Resource.LoadResource(name, ResourceRoot.PrefabRoot));
                break;
            case Route.Bundle:
                ReportNoBundle(name);
                break;
        }
    }

    /// <summary>Destroys <paramref name="view"/> at the end of the frame, now or after <paramref name="delay"/> seconds of game time, then frees memory.</summary>
    public void DestroyView(GameObject? view, float delay) => DestroyLater(view, delay, GameObject.Destroy);

    /// <summary>As <see cref="DestroyView"/>, but the view goes at once instead of at the end of the frame.</summary>
    public void DestroyViewImmediate(GameObject? view, float delay) => DestroyLater(view, delay, GameObject.DestroyImmediate);

    /// <summary>Opens the parental gate with a pass action; the back key just destroys it. Null when no gate was made.</summary>
    public GameObject? CreateNumLockView(Action? onPass)
    {
        if (OpenGate(NumLockViewPath) is not { } opened) return null;
        opened.Gate.SetCallbacks(onPass, null);
        GameObject.FindObjectOfType<QuitApp>()?.AddQuitEvent(opened.View, null);
        return opened.View;
    }

    /// <summary>
    /// Opens the parental gate with a pass and a close action; the back key closes it as its own close button does.
    /// <paramref name="variant"/> 1 takes the restyled template "Lock/NumLockView1" of the rating character.
    /// </summary>
    public GameObject? CreateNumLockViewWithCancel(Action? onPass, Action? onClose, int variant = 0)
    {
        if (OpenGate(variant == 0 ? NumLockViewPath : NumLockViewPath + variant.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } opened)
            return null;
        opened.Gate.SetCallbacks(onPass, onClose);
        GameObject.FindObjectOfType<QuitApp>()?.AddQuitEvent(opened.View, opened.Gate.CloseWithCallback);
        return opened.View;
    }

    private (GameObject View, INumLockGate Gate)? OpenGate(string path)
    {
        // Never from a bundle: the gate must open even where bundles are used.
        var template = App.Resource.Load<GameObject>(path, ResourceRoot.Root);
        if (template is null) return null;
        var roots = GameObject.FindObjectsOfType<UIRoot>();
        if (roots.Count == 0)
        {
            Log.Error("scenes is no UI Root !");
            return null;
        }
        var root = roots.FirstOrDefault(r => r.GameObject.Name == UIRoot.DefaultName);
        if (root is null)
        {
            Log.Error("sences is UIRoot name is not UI Root !");
            return null;
        }
        // One gate at a time: a second press of whatever opened it must not stack another over it.
        if (GameObject.FindObjectsOfType<INumLockGate>().Any(g => g is Component { IsAlive: true }))
        {
            Log.Info("A parental gate is open already; no second one was made.");
            return null;
        }
        var view = UIRoot.AddChild(root.GameObject, template);
        if (view.GetComponent<INumLockGate>() is not { } gate)
        {
            Log.Error($"The template \"{path}\" carries no gate; it was not opened.");
            GameObject.DestroyImmediate(view);
            return null;
        }
        return (view, gate);
    }

    public const string RateNumKey = "GoogleRateNum";

    /// <summary>Won battles after which the store review is asked for: the 1st, 4th, ... 16th, never after.</summary>
    public const int LastReviewedWin = 16;

    public int GetRateNum() => PrefsStore.GetInt(RateNumKey, 0);

    public void SetRateNum(int n) => PrefsStore.SetInt(RateNumKey, n);

    /// <summary>Called 2 s into the show of every won battle: counts it and asks for the review after every third.</summary>
    public void TryShowReview()
    {
        int old = GetRateNum();
        if (old > LastReviewedWin) return;
        SetRateNum(old + 1);
        Log.Info((old + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (old % 3 != 0) return;
        try
        {
            RequestReview();
            Log.Info("CreatReviewView");
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>The store's in-app review, for the Google editions only; it never falls back to a rating link.</summary>
    public void RequestReview()
    {
        if (App.Instance._ExportType is ExportType.GoogleFree or ExportType.GooglePaid) StartRoutine(ReviewRoutine());
    }

    /// <summary>Asks the store for a review flow, then launches it with the token it gave; every outcome is logged and ends it.</summary>
    public IEnumerator ReviewRoutine()
    {
        Log.Info("start: in app review");
        var service = StoreReviewService.Current;
        if (service is null)
        {
            Log.Warning("in app review: this run has no store review service.");
            yield break;
        }
        var request = service.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewError.NoError || request.Result is null)
        {
            Log.Warning("in app review: the review flow could not be requested (" + request.Error + ").");
            yield break;
        }
        var launch = service.LaunchReviewFlow(request.Result);
        yield return launch;
        if (launch.Error != ReviewError.NoError)
        {
            Log.Warning("in app review: the review flow could not be launched (" + launch.Error + ").");
            yield break;
        }
        if (launch.Result) Log.Info("review is successful !");
        else Log.Info("in app review: the store closed the review without an answer.");
    }

    private static Route RouteOf(AssetSource source) => source switch
    {
        AssetSource.Resources => Route.Resources,
        AssetSource.Bundle => Route.Bundle,
        AssetSource.Auto => App.Instance._AssetType switch
        {
            AssetType.Resource => Route.Resources,
            AssetType.Bundle => Route.Bundle,
            _ => Route.None,
        },
        _ => Route.None,
    };

    private static GameObject? TemplateOf(string name)
    {
        if (App.Resource.LoadResource(name, ResourceRoot.PrefabRoot) is GameObject template) return template;
        Log.Warning($"The template \"{MgrResource.PrefixOf(ResourceRoot.PrefabRoot)}{name}\" is not in the resources; nothing was made.");
        return null;
    }

    private static GameObject Place(GameObject template, Transform? parent, Vector3 position)
    {
        if (parent is null)
        {
            var loose = GameObject.Instantiate(template);
            loose.Transform.Position = position;
            return loose;
        }
        // The template's own pose is its world pose until attached; attaching keeps it, then only the position is set.
        var copy = GameObject.Instantiate(template, parent, worldPositionStays: true);
        copy.Transform.LocalPosition = position;
        return copy;
    }

    private static void ReportNoBundle(string name) =>
        Log.Error($"{name} : the bundle {BundleNames.FromTemplateName(name)}{MgrBundle.BundleExtension} cannot be read from {App.Bundle.m_rootPath}: this build ships no asset bundles; nothing was made.");

    private static void DestroyLater(GameObject? view, float delay, Action<GameObject?> destroy)
    {
        void Run()
        {
            if (view is { IsAlive: true }) destroy(view);
            Runtime.Current?.ReleaseUnusedAssets();
        }

        if (delay == 0f) Run();
        else App.Tool.DelayCall(delay, Run, false);
    }
}
