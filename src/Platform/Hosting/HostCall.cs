/*
 * Records a host call so that it can be compared by content and printed.
 */
namespace ShoeAtelier.Platform.Hosting;

/// <summary>One call that reached the host: class, method and a copy of the arguments. Equal when all three match.</summary>
public sealed class HostCall : IEquatable<HostCall>
{
    public HostCall(string className, string method, params object?[] args)
    {
        ClassName = className;
        Method = method;
        // A caller that later changes its array leaves this record, and so its equality,
        // untouched.
        Args = (object?[])args.Clone();
    }

    public string ClassName { get; }
    public string Method { get; }
    public IReadOnlyList<object?> Args { get; }

    public bool Equals(HostCall? other) =>
        other != null && ClassName == other.ClassName && Method == other.Method && Args.SequenceEqual(other.Args);

    public override bool Equals(object? obj) => Equals(obj as HostCall);

    /// <summary>
    /// Equal calls have equal argument counts, so their hashes agree; calls differing only in
    /// argument values collide and Equals separates them.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(ClassName, Method, Args.Count);

    public override string ToString() => $"{ClassName}.{Method}({string.Join(", ", Args.Select(Show))})";

    /// <summary>
    /// Quotes keep the string "1" distinct from the number 1.
    /// </summary>
    private static string Show(object? arg) => arg switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => arg.ToString() ?? "",
    };
}
