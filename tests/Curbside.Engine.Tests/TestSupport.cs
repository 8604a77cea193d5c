using Curbside.Engine;

// Engine state is class-level: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Curbside.Engine.Tests;

/// <summary>Every test starts from a freshly reset engine on the headless host.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        Host = HeadlessHost.Begin();
    }

    protected HeadlessHost Host { get; }

    protected static GameObject Node(string name, GameObject? parent = null) => new(name, parent?.Transform);
}

/// <summary>Writes each lifecycle call as "id.Call" into a journal (by default the test's ambient one).</summary>
[ClassState]
public sealed class Probe : Behaviour
{
    /// <summary>The journal new probes write to, so even their Awake is recorded.</summary>
    public static List<string>? Ambient { get; set; }

    public static string NextId { get; set; } = "p";

    public List<string> Journal { get; set; } = Ambient ?? new();

    public string Id { get; set; } = NextId;

    internal static void ResetStatics()
    {
        Ambient = null;
        NextId = "p";
    }

    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    private void Note(string call) => Journal.Add(Id + "." + call);

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>The dotnet host that runs a tool's dll as a child process of a test.</summary>
internal static class ChildProcess
{
    public static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
