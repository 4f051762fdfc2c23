namespace ShoeAtelier.Platform.Hosting;

/// <summary>
/// Calls out to the host application, shaped like a bridge to Java classes: open a class by name,
/// call its static methods, read a static object field and query that object. Arguments are
/// <see cref="int"/>, <see cref="string"/> or null (a missing string). Every handle must be disposed.
/// A missing class, field or method, or a call the host cannot complete, throws <see cref="HostCallException"/>.
/// </summary>
public interface IHostBridge
{
    IHostClass OpenClass(string className);
}

public interface IHostClass : IDisposable
{
    string ClassName { get; }

    void CallStatic(string method, params object?[] args);

    IHostObject GetStaticObject(string field);
}

public interface IHostObject : IDisposable
{
    int CallInt(string method);
}
