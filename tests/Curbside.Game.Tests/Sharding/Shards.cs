using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Curbside.Game.Tests.Sharding;

/// <summary>
/// The game tests hold class-level game state, so inside one process they run one class at a time. To
/// use more than one core, the same tests build into several test projects (tests/GameShards), each a
/// process with its own game state, and each shard runs the classes listed for it here. The main
/// project runs every class when run alone; run with the solution it leaves out what the shards run.
/// </summary>
public static class Shards
{
    /// <summary>Set (by GameShards/Rest.runsettings) when the main project runs beside the shards.</summary>
    public const string RestVariable = "CURBSIDE_GAME_TESTS_REST";

    /// <summary>
    /// Each shard's test classes or namespaces (a name ending in a dot), chosen so that the shards take
    /// about as long as each other; a class named here goes with its shard rather than its namespace's.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Claims = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Readers"] = ["Curbside.Game.Tests.Fuzz.ReaderFuzzTests"],
        ["Art"] = ["Curbside.Game.Tests.Art."],
        ["Fuzz"] = ["Curbside.Game.Tests.Fuzz.LevelReaderFuzzTests", "Curbside.Game.Tests.Fuzz.SettingsFuzzTests", "Curbside.Game.Tests.Fuzz.ProfileFuzzTests"],
        ["Tools"] = ["Curbside.Game.Tests.LevelTool.", "Curbside.Game.Tests.LevelContent."],
        ["Levels"] = ["Curbside.Game.Tests.Level.", "Curbside.Game.Tests.LevelTool.SoakTests"],
    };

    /// <summary>The shard a test class belongs to (the longest name that claims it), or null for the main project's share.</summary>
    public static string? ShardOf(string className) =>
        Claims.SelectMany(c => c.Value.Where(name => name.EndsWith('.') ? className.StartsWith(name, StringComparison.Ordinal) : className == name).Select(name => (Shard: c.Key, name.Length)))
            .OrderByDescending(m => m.Length).Select(m => m.Shard).FirstOrDefault();

    /// <summary>Whether this process runs the class: the shard it was built as, the rest, or everything.</summary>
    public static bool Runs(string className, string? shard, bool rest) =>
        shard != null ? ShardOf(className) == shard : !rest || ShardOf(className) == null;

    /// <summary>The shard this test assembly was built as (null for the main project).</summary>
    public static string? Current { get; } = typeof(Shards).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "TestShard")?.Value;

    public static bool Rest { get; } = Environment.GetEnvironmentVariable(RestVariable) == "1";
}

/// <summary>xunit's own framework, finding only the classes <see cref="Shards"/> gives this process.</summary>
public sealed class ShardFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions) =>
            !Shards.Runs(testClass.Class.Name, Shards.Current, Shards.Rest) || base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);
    }
}
