using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Rasterises pictures on worker threads, so that no frame has to: a host asks for the keys it will need (the
/// pictures of a scene being loaded, the new sizes of a frame) and takes the pixels once they are ready. Pixels are
/// held only until they are taken. A few workers at most, so that preparing a scene never starves the frame.
/// </summary>
public sealed class PicturePreparer
{
    private sealed class Job
    {
        public required TextureKey Key;
        public required int Version;
        public required Func<PixelImage?> Render;
        public readonly ManualResetEventSlim Done = new();
        public PixelImage? Image;
        public Exception? Fault;
    }

    private readonly ConcurrentDictionary<TextureKey, Job> _jobs = new();
    private readonly ConcurrentQueue<Job> _queue = new();
    private readonly int _workers;
    private int _running;

    public PicturePreparer(int workers = 0)
    {
        _workers = workers > 0 ? workers : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    }

    /// <summary>Pictures asked for and not yet taken.</summary>
    public int Count => _jobs.Count;

    /// <summary>True when <paramref name="key"/> is being prepared, or ready to be taken, at this version.</summary>
    public bool IsRequested(TextureKey key, int version) => _jobs.TryGetValue(key, out var job) && job.Version == version;

    /// <summary>Starts preparing <paramref name="key"/> unless it is already under way; false for an unknown picture.</summary>
    public bool Request(TextureKey key, PictureLibrary pictures)
    {
        int version = pictures.VersionOf(key.Name);
        if (IsRequested(key, version)) return true;
        var render = pictures.RendererFor(key);
        if (render is null) return false;
        var job = new Job { Key = key, Version = version, Render = render };
        _jobs[key] = job;
        _queue.Enqueue(job);
        if (Interlocked.Increment(ref _running) <= _workers) ThreadPool.UnsafeQueueUserWorkItem(static p => p.Drain(), this, preferLocal: false);
        else Interlocked.Decrement(ref _running);
        return true;
    }

    /// <summary>True when the pixels of <paramref name="key"/> at <paramref name="version"/> are ready to be taken.</summary>
    public bool IsReady(TextureKey key, int version) =>
        _jobs.TryGetValue(key, out var job) && job.Version == version && job.Done.IsSet;

    /// <summary>
    /// Takes the prepared pixels of <paramref name="key"/> (they are then forgotten here), waiting for them when
    /// <paramref name="wait"/> is set, and meanwhile rasterising queued pictures on the calling thread. False when the key was never asked for at this version, or is not ready.
    /// </summary>
    public bool TryTake(TextureKey key, int version, bool wait, out PixelImage? image)
    {
        image = null;
        if (!_jobs.TryGetValue(key, out var job) || job.Version != version) return false;
        if (!job.Done.IsSet)
        {
            if (!wait) return false;
            // The waiting thread takes queued pictures itself rather than idle: the one it waits for may be among them.
            while (!job.Done.IsSet && _queue.TryDequeue(out var queued)) Run(queued);
            job.Done.Wait();
        }
        _jobs.TryRemove(new KeyValuePair<TextureKey, Job>(key, job));
        image = job.Image;
        job.Done.Dispose();
        if (job.Fault is { } fault) Log.Exception(fault, $"Preparing the picture '{key.Name}'");
        return true;
    }

    /// <summary>Forgets every picture not yet taken (a scene left before its pictures were used).</summary>
    public void Clear()
    {
        foreach (var (key, job) in _jobs)
        {
            if (job.Done.IsSet) _jobs.TryRemove(new KeyValuePair<TextureKey, Job>(key, job));
        }
    }

    private void Drain()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var job)) Run(job);
            Interlocked.Decrement(ref _running);
            // A job queued between the last dequeue and the decrement must not be left without a worker.
            if (_queue.IsEmpty) return;
            if (Interlocked.Increment(ref _running) > _workers)
            {
                Interlocked.Decrement(ref _running);
                return;
            }
        }
    }

    private static void Run(Job job)
    {
        try
        {
            job.Image = job.Render();
        }
        catch (Exception e)
        {
            // Reported by the taker: the log belongs to the game's thread.
            job.Fault = e;
        }
        finally
        {
            job.Done.Set();
        }
    }
}
