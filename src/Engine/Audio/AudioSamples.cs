/*
 * Reads a window of a shared 16-bit array as floats, scaling each sample on access; slicing
 * narrows the window and copies no samples.
 */
using System.Collections;

namespace Engine.Audio;

/// <summary>A clip's samples read back as floats in -1..1 (or beyond, for a clip that was louder than full scale).</summary>
public readonly struct AudioSamples : IEnumerable<float>
{
    private readonly short[] _data;
    private readonly int _start;
    private readonly float _scale;

    internal AudioSamples(short[] data, float scale)
        : this(data, 0, data.Length, scale)
    {
    }

    private AudioSamples(short[] data, int start, int length, float scale)
    {
        _data = data;
        _start = start;
        Length = length;
        _scale = scale;
    }

    /// <summary>
    /// Zero in a default value, so its null array is never read.
    /// </summary>
    public int Length { get; }

    /// <summary>
    /// A negative index becomes a huge unsigned one, so one test covers both ends and a slice can't
    /// read its neighbours.
    /// </summary>
    public float this[int index] =>
        (uint)index < (uint)Length ? _data[_start + index] * _scale : throw new ArgumentOutOfRangeException(nameof(index));

    public AudioSamples Slice(int start, int length)
    {
        // With 10 samples, start 8 allows length 2 but not 3; subtracting can't overflow as start
        // + length could.
        if ((uint)start > (uint)Length || (uint)length > (uint)(Length - start)) throw new ArgumentOutOfRangeException(nameof(start));
        return new AudioSamples(_data, _start + start, length, _scale);
    }

    public float[] ToArray()
    {
        var copy = new float[Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = _data[_start + i] * _scale;
        return copy;
    }

    public IEnumerator<float> GetEnumerator()
    {
        for (int i = 0; i < Length; i++) yield return _data[_start + i] * _scale;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
