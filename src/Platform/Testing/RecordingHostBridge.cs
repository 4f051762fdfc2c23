using ShoeAtelier.Platform.Hosting;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// A host for tests. Every class exists unless declared missing; static calls are recorded in
/// order; instance queries are answered from a table and fail when no answer was set. Open
/// handles are counted so a test can see that every one was released.
/// </summary>
public sealed class RecordingHostBridge : IHostBridge
{
    private readonly List<HostCall> calls = new();
    private readonly List<HostCall> queries = new();
    private readonly Dictionary<string, int> answers = new();
    private readonly HashSet<string> missingClasses = new();
    private readonly HashSet<string> missingMembers = new();
    private readonly HashSet<string> failingMembers = new();

    /// <summary>Static calls that reached an existing method, including ones told to fail.</summary>
    public IReadOnlyList<HostCall> Calls => calls;

    /// <summary>Instance queries that reached an existing method; the class name is the field's "class.field".</summary>
    public IReadOnlyList<HostCall> Queries => queries;

    public int OpenHandles { get; private set; }

    /// <summary>The answer every host object gives to <paramref name="method"/>.</summary>
    public void SetAnswer(string method, int answer) => answers[method] = answer;

    public void RemoveAnswer(string method) => answers.Remove(method);

    public void SetMissingClass(string className) => missingClasses.Add(className);

    /// <summary>Makes a static method, a static field or an instance method of that name missing.</summary>
    public void SetMissing(string member) => missingMembers.Add(member);

    /// <summary>Makes calls to a method of that name throw, as a host call that fails inside the host.</summary>
    public void SetFailing(string method) => failingMembers.Add(method);

    public void ClearCalls()
    {
        calls.Clear();
        queries.Clear();
    }

    public IHostClass OpenClass(string className)
    {
        if (missingClasses.Contains(className)) throw new HostCallException($"host class \"{className}\" not found");
        OpenHandles++;
        return new RecordedClass(this, className);
    }

    private void CheckMember(string owner, string member, string kind)
    {
        if (missingMembers.Contains(member)) throw new HostCallException($"{owner} has no {kind} \"{member}\"");
    }

    private void CheckFailure(string owner, string method)
    {
        if (failingMembers.Contains(method)) throw new HostCallException($"{owner}.{method} failed in the host");
    }

    private abstract class Handle : IDisposable
    {
        private readonly RecordingHostBridge bridge;
        private bool disposed;

        protected Handle(RecordingHostBridge bridge) => this.bridge = bridge;

        protected RecordingHostBridge Bridge
        {
            get
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                return bridge;
            }
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            bridge.OpenHandles--;
        }
    }

    private sealed class RecordedClass : Handle, IHostClass
    {
        public RecordedClass(RecordingHostBridge bridge, string className) : base(bridge) => ClassName = className;

        public string ClassName { get; }

        public void CallStatic(string method, params object?[] args)
        {
            var bridge = Bridge;
            HostArguments.Check(ClassName, method, args);
            bridge.CheckMember(ClassName, method, "static method");
            bridge.calls.Add(new HostCall(ClassName, method, args));
            bridge.CheckFailure(ClassName, method);
        }

        public IHostObject GetStaticObject(string field)
        {
            var bridge = Bridge;
            bridge.CheckMember(ClassName, field, "static field");
            bridge.OpenHandles++;
            return new RecordedObject(bridge, $"{ClassName}.{field}");
        }
    }

    private sealed class RecordedObject : Handle, IHostObject
    {
        private readonly string name;

        public RecordedObject(RecordingHostBridge bridge, string name) : base(bridge) => this.name = name;

        public int CallInt(string method)
        {
            var bridge = Bridge;
            bridge.CheckMember(name, method, "method");
            bridge.queries.Add(new HostCall(name, method));
            bridge.CheckFailure(name, method);
            return bridge.answers.TryGetValue(method, out var answer)
                ? answer
                : throw new HostCallException($"{name}.{method} gave no answer");
        }
    }
}
