using ShoeAtelier.Platform.Hosting;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// A host for tests. Every class exists unless declared missing; static calls are recorded in
/// order; instance queries are answered from a table and fail when no answer was set. Open
/// handles are counted so a test can see that every one was released.
/// </summary>
public sealed class RecordingHostBridge : IHostBridge
{
    private readonly List<HostCall> _calls = new();
    private readonly List<HostCall> _queries = new();
    private readonly Dictionary<string, int> _answers = new();
    private readonly HashSet<string> _missingClasses = new();
    private readonly HashSet<string> _missingMembers = new();
    private readonly HashSet<string> _failingMembers = new();

    /// <summary>Static calls that reached an existing method, including ones told to fail.</summary>
    public IReadOnlyList<HostCall> Calls => _calls;

    /// <summary>Instance queries that reached an existing method; the class name is the field's "class.field".</summary>
    public IReadOnlyList<HostCall> Queries => _queries;

    public int OpenHandles { get; private set; }

    /// <summary>The answer every host object gives to <paramref name="method"/>.</summary>
    public void SetAnswer(string method, int answer) => _answers[method] = answer;

    public void RemoveAnswer(string method) => _answers.Remove(method);

    public void SetMissingClass(string className) => _missingClasses.Add(className);

    /// <summary>Makes a static method, a static field or an instance method of that name missing.</summary>
    public void SetMissing(string member) => _missingMembers.Add(member);

    /// <summary>Makes calls to a method of that name throw, as a host call that fails inside the host.</summary>
    public void SetFailing(string method) => _failingMembers.Add(method);

    public void ClearCalls()
    {
        _calls.Clear();
        _queries.Clear();
    }

    public IHostClass OpenClass(string className)
    {
        if (_missingClasses.Contains(className)) throw new HostCallException($"host class \"{className}\" not found");
        OpenHandles++;
        return new RecordedClass(this, className);
    }

    private void CheckMember(string owner, string member, string kind)
    {
        if (_missingMembers.Contains(member)) throw new HostCallException($"{owner} has no {kind} \"{member}\"");
    }

    private void CheckFailure(string owner, string method)
    {
        if (_failingMembers.Contains(method)) throw new HostCallException($"{owner}.{method} failed in the host");
    }

    private abstract class Handle : IDisposable
    {
        private readonly RecordingHostBridge _bridge;
        private bool _disposed;

        protected Handle(RecordingHostBridge bridge) => _bridge = bridge;

        protected RecordingHostBridge Bridge
        {
            get
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                return _bridge;
            }
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _bridge.OpenHandles--;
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
            bridge._calls.Add(new HostCall(ClassName, method, args));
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
        private readonly string _name;

        public RecordedObject(RecordingHostBridge bridge, string name) : base(bridge) => _name = name;

        public int CallInt(string method)
        {
            var bridge = Bridge;
            bridge.CheckMember(_name, method, "method");
            bridge._queries.Add(new HostCall(_name, method));
            bridge.CheckFailure(_name, method);
            return bridge._answers.TryGetValue(method, out var answer)
                ? answer
                : throw new HostCallException($"{_name}.{method} gave no answer");
        }
    }
}
