namespace ShoeAtelier.Platform.Hosting;

/// <summary>The host takes only integers and strings; anything else is a bug at the call site, caught early.</summary>
public static class HostArguments
{
    public static void Check(string className, string method, object?[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is null or int or string) continue;
            throw new ArgumentException(
                $"{className}.{method}: argument {i} is a {args[i]!.GetType().Name}; the host takes only int, string or null",
                nameof(args));
        }
    }
}
