using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// One-shot timers keyed by their callback. Delegates compare by target and method, so two
/// callbacks naming the same operation of the same object are one key.
/// </summary>
public sealed class TimeoutTable
{
    private readonly Dictionary<Action, float> _remaining = new();
    private readonly List<Action> _pass = new();

    public int Count => _remaining.Count;

    public bool IsPending(Action callback) => _remaining.ContainsKey(callback);

    public float RemainingOf(Action callback) => _remaining.TryGetValue(callback, out var left) ? left : 0;

    /// <summary>
    /// Runs <paramref name="callback"/> once after <paramref name="seconds"/>. A callback that is
    /// already pending is refused with <see cref="ArgumentException"/>; its timer keeps running.
    /// </summary>
    public void Add(Action callback, float seconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (float.IsNaN(seconds)) throw new ArgumentException("a timeout of NaN seconds would never run", nameof(seconds));
        if (!_remaining.TryAdd(callback, seconds))
            throw new ArgumentException(
                $"{callback.Method.DeclaringType?.Name}.{callback.Method.Name} is already waiting ({_remaining[callback]} s left)",
                nameof(callback));
    }

    /// <summary>
    /// Counts down the timers pending now; ones added during the pass start counting next time.
    /// A due timer leaves the table before its callback runs, so the callback may set itself again,
    /// and a callback that throws is logged and gone rather than firing every frame.
    /// </summary>
    public void Tick(float dt, Log log)
    {
        if (_remaining.Count == 0) return;
        _pass.Clear();
        foreach (var key in _remaining.Keys) _pass.Add(key);
        for (int i = 0; i < _pass.Count; i++)
        {
            var callback = _pass[i];
            if (!_remaining.TryGetValue(callback, out var left)) continue;
            left -= dt;
            if (left > 0) { _remaining[callback] = left; continue; }
            _remaining.Remove(callback);
            try { callback(); }
            catch (Exception e) { log.Exception($"Timeout {callback.Method.DeclaringType?.Name}.{callback.Method.Name} failed", e); }
        }
        _pass.Clear();
    }
}
