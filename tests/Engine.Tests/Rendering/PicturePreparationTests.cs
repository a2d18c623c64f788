/*
 * Checks pictures rasterised ahead of need: their pixels, when they are ready and who may take
 * them. The first test calls the rasteriser alone, the next three drive a PicturePreparer through
 * Request and then TryTake, and the last two run a whole Runtime on a headless backend that
 * records what it was given to prepare. A take names both a texture key and the version the
 * library currently holds for that picture, so a result made from an older registration does not
 * match. Apart from the thread test, they all draw the picture built by Scene.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// Pictures are rasterised off the frame: in bands (so the scratch memory stays small), on worker threads, and for
/// a scene while it loads. Each path must give exactly the pixels of a plain rendering.
/// </summary>
public sealed class PicturePreparationTests
{
    /// <summary>
    /// Mixes linear and radial gradients, an outline and a turned, half-transparent polygon, so a
    /// band that started from the wrong row or blended differently would change some pixels.
    /// </summary>
    private static Drawing Scene()
    {
        var d = new Drawing(200, 300);
        d.Add(new RoundedRect(0, 0, 200, 300, 20) { Fill = Paint.Linear(Color.FromHex("#3FA7F5"), Color.White) });
        d.Add(new Circle(100, 90, 70) { Fill = Paint.Radial(Color.FromHex("#FFD93D"), Color.FromHex("#FF9A3C")), Outline = Stroke.Dark(6) });
        d.Add(new Polygon(new Vector2(10, 290), new Vector2(100, 150), new Vector2(190, 290)) { Fill = Color.FromHex("#6BCB77"), Rotation = 12f, Opacity = 0.8f });
        return d;
    }

    /// <summary>
    /// The sizes leave a short last band: 197 rows make 28 bands of 7 and one of a single row, or
    /// three of 64 and one of 5, and 900 rows make fourteen of 64 and one of 4.
    /// </summary>
    [Theory]
    [InlineData(131, 197, 1)]    // every row its own band
    [InlineData(131, 197, 7)]    // bands that cut through the rasteriser's tiles
    [InlineData(131, 197, 64)]   // the default band
    [InlineData(600, 900, 64)]   // large enough to be shared out among threads
    public void Banded_rendering_gives_the_pixels_of_one_pass_over_the_whole_picture(int width, int height, int bandRows)
    {
        var drawing = Scene();
        // A band as tall as the picture leaves nothing to join, which makes this the reference.
        var whole = DrawingRasterizer.Render(drawing, width, height, bandRows: height);

        var banded = DrawingRasterizer.Render(drawing, width, height, bandRows);

        Assert.Equal(whole.Pixels, banded.Pixels);
    }

    [Fact]
    public void Prepared_pictures_match_a_plain_rendering_and_are_handed_over_once()
    {
        var pictures = new PictureLibrary();
        Scene().Register(pictures, "Scene");
        // Three sizes of one picture are three separate entries. The 8 by 8 one also drops the
        // drawing's 2 to 3 proportions.
        var keys = new[] { new TextureKey("Scene", 96, 144), new TextureKey("Scene", 200, 300), new TextureKey("Scene", 8, 8) };
        var preparer = new PicturePreparer(workers: 3);

        foreach (var key in keys) Assert.True(preparer.Request(key, pictures));
        // A name the library does not hold is refused at the request, so nobody ends up waiting
        // for it.
        Assert.False(preparer.Request(new TextureKey("Missing", 8, 8), pictures));

        foreach (var key in keys)
        {
            // With wait set, the call blocks until the picture is finished, so the test needs no
            // sleep after the requests.
            Assert.True(preparer.TryTake(key, pictures.VersionOf("Scene"), wait: true, out var image));
            Assert.Equal(pictures.Render(key)!.Pixels, image!.Pixels);
            // The pixels are the taker's now: nothing is kept behind.
            Assert.False(preparer.TryTake(key, pictures.VersionOf("Scene"), wait: true, out _));
        }
        // Zero also shows that the refused request for the missing picture left no entry.
        Assert.Equal(0, preparer.Count);
    }

    [Fact]
    public void A_picture_replaced_while_it_was_prepared_is_not_handed_over_as_the_new_one()
    {
        var pictures = new PictureLibrary();
        Scene().Register(pictures, "Scene");
        var key = new TextureKey("Scene", 40, 60);
        var preparer = new PicturePreparer(workers: 1);
        // The request belongs to the version registered at this moment.
        preparer.Request(key, pictures);

        // Registering the name again changes its version. Whether the worker has finished the old
        // picture by now makes no difference to the outcome.
        Scene().Register(pictures, "Scene");

        Assert.False(preparer.IsRequested(key, pictures.VersionOf("Scene")));
        // Even a waiting take has to return false here: nothing was requested for the new version,
        // so there is nothing to wait for.
        Assert.False(preparer.TryTake(key, pictures.VersionOf("Scene"), wait: true, out _));
    }

    [Fact]
    public void A_thread_waiting_for_a_picture_rasterises_queued_ones_itself_while_the_workers_are_busy()
    {
        var pictures = new PictureLibrary();
        // The two events fix the order of the threads: the worker sets the first once it is inside
        // the slow picture, then stays there until the test sets the second.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        pictures.Register("Slow", (w, h) =>
        {
            started.Set();
            // The time limit lets the worker go on its own if the test fails before setting the
            // event.
            release.Wait(TimeSpan.FromSeconds(5));
            return new PixelImage(w, h);
        });
        // Managed thread ids are positive, so -1 means that the quick picture was not rendered at
        // all.
        int renderedOn = -1;
        pictures.Register("Quick", (w, h) =>
        {
            renderedOn = Environment.CurrentManagedThreadId;
            return new PixelImage(w, h);
        });
        var preparer = new PicturePreparer(workers: 1);
        preparer.Request(new TextureKey("Slow", 4, 4), pictures);
        // The only worker must be inside the slow picture before the quick one is queued.
        // Otherwise the test thread could pick up the slow one itself and sit in its wait.
        Assert.True(started.Wait(TimeSpan.FromSeconds(5)), "the worker never started");
        var quick = new TextureKey("Quick", 4, 4);
        preparer.Request(quick, pictures);

        Assert.True(preparer.TryTake(quick, pictures.VersionOf("Quick"), wait: true, out var image));

        // The slow picture is still held, so the worker cannot have been free to render the quick
        // one.
        Assert.False(release.IsSet);
        Assert.Equal(Environment.CurrentManagedThreadId, renderedOn);
        Assert.Equal(4, image!.Width);
        release.Set();
        // Taking the slow picture waits for its callback to end, which must happen before the
        // events it uses are disposed on leaving the method.
        Assert.True(preparer.TryTake(new TextureKey("Slow", 4, 4), pictures.VersionOf("Slow"), wait: true, out _));
    }

    /// <summary>A camera looking at a 4 by 6 sprite of <paramref name="picture"/> in the middle of its view.</summary>
    private static SpriteRenderer CameraAndSprite(string picture)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the height of the view in units: 360 rows over 10 units give 36 pixels per unit, so
        // the sprite covers 144 by 216 pixels in the tests below.
        camera.OrthographicSize = 5f;
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = new Vector2(4f, 6f);
        return sprite;
    }

    [Theory]
    [InlineData(true)]    // in the background, behind a loading sequence
    [InlineData(false)]   // at once: while the old scene goes and the new one is built
    public void Loading_a_scene_again_has_the_pictures_it_drew_prepared_before_it_is_shown(bool inBackground)
    {
        // With this switch on, the backend holds real pixels for each prepared key, which the last
        // assertion compares.
        var backend = new HeadlessBackend(640, 360) { RasterisePictures = true };
        using var runtime = new Runtime(new RuntimeOptions { Backend = backend });
        Scene().Register(runtime.Pictures, "Scene");
        runtime.Scenes.Register("Pictured", _ => CameraAndSprite("Scene"));
        runtime.Scenes.Register("Empty", _ => { });

        // First visit: nothing is known about the scene yet, so nothing can be prepared ahead.
        var first = runtime.Scenes.LoadSceneAsync("Pictured")!;
        Assert.Empty(backend.PreparedKeys);
        while (!first.IsDone) runtime.Step();
        // One more frame after the load is done, so that the frame read next shows the new scene.
        runtime.Step();
        var drawn = Enumerable.Range(0, runtime.Frame.Count).Select(i => runtime.Frame.InOrder(i))
            .Single(c => c.Kind == DrawKind.Quad && c.Texture.Name == "Scene").Texture;
        // Moves to another scene first, so the next load has to build the pictured one again.
        runtime.Scenes.LoadSceneNow("Empty");

        // Second visit: asking for the load is enough to have the pictures rasterised.
        if (inBackground) runtime.Scenes.LoadSceneAsync("Pictured");
        else runtime.Scenes.LoadSceneNow("Pictured");

        // No step runs between the load and this check, so the key must come from what the first
        // visit drew. Distinct allows the same key to be prepared twice, but a second size would
        // fail.
        var key = Assert.Single(backend.PreparedKeys.Where(k => k.Name == "Scene").Distinct());
        Assert.Equal(drawn, key);
        Assert.Equal(runtime.Pictures.Render(key)!.Pixels, backend.Prepared[key].Pixels);
    }

    /// <summary>
    /// Keeps the calls in order, so a test can tell no call, one call and a repeated one apart.
    /// </summary>
    private sealed class SeenLog : Component, IVisibilityListener
    {
        public readonly List<string> Events = new();
        public void OnBecameVisible() => Events.Add("visible");
        public void OnBecameInvisible() => Events.Add("invisible");
    }

    [Fact]
    public void A_scene_not_shown_yet_has_the_pictures_of_its_first_frame_prepared_without_anyone_told_they_were_seen()
    {
        var backend = new HeadlessBackend(640, 360) { RasterisePictures = true };
        using var runtime = new Runtime(new RuntimeOptions { Backend = backend });
        Scene().Register(runtime.Pictures, "Scene");
        // Registered like the visible picture, so its absence from the prepared keys can only come
        // from where its sprite stands.
        Scene().Register(runtime.Pictures, "Offstage");
        SeenLog? log = null;
        runtime.Scenes.Register("Pictured", _ =>
        {
            log = CameraAndSprite("Scene").GameObject.AddComponent<SeenLog>();
            var away = new GameObject("Away").AddComponent<SpriteRenderer>();
            away.Picture = "Offstage";
            away.Size = new Vector2(4f, 6f);
            // The view reaches about 8.9 units to each side (5 * 640 / 360), while this sprite
            // spans 48 to 52.
            away.Transform.Position2 = new Vector2(50f, 0f);
        });
        runtime.Scenes.LoadSceneNow("Pictured");

        runtime.PreparePicturesOfActiveScene();

        // Single covers every prepared key, so the picture out of view must be missing as well.
        var key = Assert.Single(backend.PreparedKeys);
        Assert.Equal("Scene", key.Name);
        // Working out which pictures are in view must not raise the visibility callbacks.
        Assert.Empty(log!.Events);
        runtime.Step();
        var drawn = Enumerable.Range(0, runtime.Frame.Count).Select(i => runtime.Frame.InOrder(i))
            .Single(c => c.Kind == DrawKind.Quad && c.Texture.Name == "Scene").Texture;
        Assert.Equal(drawn, key);
        Assert.Equal(runtime.Pictures.Render(key)!.Pixels, backend.Prepared[key].Pixels);
        // The first real frame is the one that counts as seen, once.
        runtime.Step();
        Assert.Equal(new[] { "visible" }, log.Events);
    }
}
