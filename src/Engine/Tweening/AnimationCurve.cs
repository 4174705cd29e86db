namespace Engine.Tweening;

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbouring keys (each key's tangents set the
/// slopes). Outside the keys the curve holds the first or last key's value. Used as a tween easing,
/// the tween's progress 0..1 runs over the curve from its first key time to its last.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>
    /// Adds a key in time order and returns its index. A key at a time already present replaces
    /// that key. A key whose time is not a finite number is refused (-1): it has no place in the order.
    /// </summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time)) return -1;
        int i = IndexAtOrAfter(key.Time);
        if (i < _keys.Count && _keys[i].Time == key.Time) _keys[i] = key;
        else _keys.Insert(i, key);
        return i;
    }

    /// <summary>Adds a key with flat tangents.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if (index >= 0 && index < _keys.Count) _keys.RemoveAt(index);
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0f;
        var first = _keys[0];
        var last = _keys[^1];
        if (!(time > first.Time)) return first.Value; // NaN lands here too
        if (time >= last.Time) return last.Value;

        int i = IndexAtOrAfter(time);
        if (_keys[i].Time == time) return _keys[i].Value;
        var a = _keys[i - 1];
        var b = _keys[i];
        float span = b.Time - a.Time;
        float m0 = a.OutTangent * span;
        float m1 = b.InTangent * span;
        if (!float.IsFinite(m0) || !float.IsFinite(m1)) return a.Value;

        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * m0
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * m1;
    }

    /// <summary>The value at a fraction 0..1 of the way from the first key's time to the last's.</summary>
    public float EvaluateNormalized(float progress)
    {
        if (_keys.Count == 0) return 0f;
        float start = _keys[0].Time, end = _keys[^1].Time;
        if (progress >= 1f) return _keys[^1].Value;
        return Evaluate(start + (end - start) * progress);
    }

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-curve between two keys, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Index of the first key whose time is not before <paramref name="time"/>.</summary>
    private int IndexAtOrAfter(float time)
    {
        int lo = 0, hi = _keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time < time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
