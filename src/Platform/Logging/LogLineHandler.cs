using System.Globalization;
using System.Runtime.CompilerServices;

namespace ShoeAtelier.Platform.Logging;

/// <summary>
/// Lets <see cref="Log.Write(ref LogLineHandler)"/> skip building an interpolated line when the
/// log is off, so per-frame code can log without allocating in release play. Numbers are written
/// with the invariant culture so log lines read the same on every machine.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLineHandler
{
    private DefaultInterpolatedStringHandler _inner;

    public LogLineHandler(int literalLength, int formattedCount, Log log, out bool isActive)
    {
        IsActive = isActive = log.Enabled;
        _inner = isActive ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    internal bool IsActive { get; }

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => _inner.AppendFormatted(value);

    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    internal string ToStringAndClear() => _inner.ToStringAndClear();
}
