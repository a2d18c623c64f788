using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace CarBattle.Core;

/// <summary>
/// The one persistent object of the game and its only registry of services. It carries the build settings,
/// creates or finds every manager at start-up and hands each out through a static accessor. The first accessor
/// call anywhere boots the application from the "App" template, so any scene can be started first.
/// </summary>
public sealed class App : Component
{
    public const string TemplatePath = "App";
    public const string FirstRunKey = "FirstRun";

    public GameObject? _GestureRecognizer;
    public GameObject? _DebugConsole;
    public ExportType _ExportType;
    public AssetType _AssetType;
    public ExportModel _ExportModel;
    public int _AppID;
    public string _RateUrlApplePay = "";
    public string _RateUrlGoogleFree = "";
    public string _RateUrlAmazonFree = "";
    public string _RateUrlHuaWeiFree = "";
    public string _RateUrlGooglePaid = "";
    public string _RateUrlAmazonPaid = "";
    public string _RateUrlHuaWeiPaid = "";
    public bool _UseKidLock;

    /// <summary>True when this start of the game is the first one on the device.</summary>
    public static bool FirstRun;

    private static App? _instance;
    private static MgrTool? _tool;
    private static MgrData? _data;
    private static MgrLanguage? _language;
    private static MgrResource? _resource;
    private static MgrBundle? _bundle;
    private static MgrAudio? _audio;
    private static MgrPrefab? _prefab;
    private static MgrScene? _scene;
    private static MgrLevel? _level;

    // A second App in a scene leaves at once; its start step must not run either.
    private bool _isDuplicate;

    public static App Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            var resources = Runtime.Current?.Resources
                            ?? throw new InvalidOperationException("The application needs a running game.");
            var template = resources.Load<GameObject>(TemplatePath)
                           ?? throw new InvalidOperationException("The template \"App\" is missing from the resources.");
            var copy = GameObject.Instantiate(template);
            copy.Name = "App";
            var app = copy.GetComponent<App>()
                      ?? throw new InvalidOperationException("The template \"App\" has no App component.");
            _instance = app;
            return app;
        }
    }

    public static bool EnsureInstance() => Instance is { IsAlive: true };

    /// <summary>True when the application object is up (it is not made by asking).</summary>
    public static bool IsRunning => _instance is { IsAlive: true };

    public static MgrTool Tool { get { EnsureInstance(); return _tool!; } }
    public static MgrData Data { get { EnsureInstance(); return _data!; } }
    public static MgrLanguage Language { get { EnsureInstance(); return _language!; } }
    public static MgrResource Resource { get { EnsureInstance(); return _resource!; } }
    public static MgrBundle Bundle { get { EnsureInstance(); return _bundle!; } }
    public static MgrAudio Audio { get { EnsureInstance(); return _audio!; } }
    public static MgrPrefab Prefab { get { EnsureInstance(); return _prefab!; } }
    public static MgrLevel Level { get { EnsureInstance(); return _level!; } }

    /// <summary>The current scene's manager, or a new plain one when the scene has none.</summary>
    public static MgrScene Scene
    {
        get
        {
            if (_scene is { IsAlive: true }) return _scene;
            var holder = new GameObject("MgrScene");
            return holder.AddComponent<MgrScene>();
        }
    }

    public static void SetScene(MgrScene? manager)
    {
        if (manager is null)
        {
            Log.Error("MgrScene Error!");
            return;
        }
        EnsureInstance();
        _scene = manager;
    }

    /// <summary>The rating page of the edition this build was made for.</summary>
    public string RateUrl => _ExportType switch
    {
        ExportType.GoogleFree => _RateUrlGoogleFree,
        ExportType.GooglePaid => _RateUrlGooglePaid,
        ExportType.AmazonFree => _RateUrlAmazonFree,
        ExportType.AmazonPaid => _RateUrlAmazonPaid,
        ExportType.HuaWeiFree => _RateUrlHuaWeiFree,
        ExportType.HuaWeiPaid => _RateUrlHuaWeiPaid,
        ExportType.ApplePay => _RateUrlApplePay,
        _ => "",
    };

    protected override void OnCreate()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            // A second copy (an App placed in a scene while one runs) would re-create every manager: it leaves instead.
            _isDuplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = this;
        ForgetManagers();
        GameObject.DontDestroyOnLoad(GameObject);
        InitManagers();
        SetFrameRate();
        CheckFirstRun();
        InitExportModel();
        Log.Info(string.Format("<color=#ff0000>{0}</color>", "RELEASE"));
    }

    protected override void OnStart()
    {
        if (_isDuplicate) return;
        _data!.StartAdCaching();
        _data.StartTopAdCaching();
    }

    public void InitManagers()
    {
        _data = ManagerOnChild<MgrData>("MgrData");
        _language = ManagerOnChild<MgrLanguage>("MgrLanguage");
        _tool = GetOrCreateManager<MgrTool>(GameObject);
        _resource = GetOrCreateManager<MgrResource>(GameObject);
        _bundle = GetOrCreateManager<MgrBundle>(GameObject);
        _audio = GetOrCreateManager<MgrAudio>(GameObject);
        _prefab = GetOrCreateManager<MgrPrefab>(GameObject);
        _level = GetOrCreateManager<MgrLevel>(GameObject);
    }

    public void SetFrameRate()
    {
        if (Device.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer) Device.TargetFrameRate = 60;
    }

    public void CheckFirstRun()
    {
        if (PrefsStore.HasKey(FirstRunKey))
        {
            FirstRun = false;
            return;
        }
        FirstRun = true;
        PrefsStore.SetString(FirstRunKey, "false");
    }

    public void InitExportModel()
    {
        if (_GestureRecognizer is not null) GameObject.Instantiate(_GestureRecognizer);
        switch (_ExportModel)
        {
            case ExportModel.Debug:
                _language!.type = LanguageMode.Player;
                if (_DebugConsole is not null)
                {
                    var console = GameObject.Instantiate(_DebugConsole);
                    GameObject.DontDestroyOnLoad(console);
                }
                Log.Info("<color=#DC00FFFF>Test Model !</color>");
                Log.Hub.Enabled = true;
                break;
            case ExportModel.Release:
                _language!.type = LanguageMode.System;
                Log.Info("<color=#DC00FFFF>Release Model !</color>");
                Log.Hub.Enabled = false;
                break;
        }
    }

    /// <summary>The first T on the App object or its active children, or a new child object named after T.</summary>
    public T GetOrCreateManager<T>(GameObject parent) where T : Component, new()
    {
        var found = GameObject.GetComponentInChildren<T>();
        if (found is not null) return found;
        var holder = new GameObject(typeof(T).Name);
        var manager = holder.AddComponent<T>();
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return manager;
    }

    private T ManagerOnChild<T>(string childName) where T : Component, new()
    {
        var child = GameObject.FindChild(childName);
        if (child?.GetComponent<T>() is { } manager) return manager;
        // The template should carry both children; a broken one still gets a working manager.
        Log.Error($"The \"App\" template has no child \"{childName}\" with a {typeof(T).Name}; a default one was made.");
        child ??= new GameObject(childName, Transform);
        return child.AddComponent<T>();
    }

    protected override void OnDestroyed()
    {
        if (_instance != this) return;
        _instance = null;
        ForgetManagers();
    }

    // References left by an earlier application object must not answer for this one, even for a moment.
    private static void ForgetManagers()
    {
        _tool = null;
        _data = null;
        _language = null;
        _resource = null;
        _bundle = null;
        _audio = null;
        _prefab = null;
        _level = null;
        _scene = null;
    }
}
