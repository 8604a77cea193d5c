using Curbside.Engine;

namespace Curbside.Game.Tests.Models;

/// <summary>Starts each test on a fresh headless engine so model trees never leak between tests.</summary>
public abstract class ModelTestBase
{
    protected ModelTestBase() => Host = HeadlessHost.Begin();

    protected HeadlessHost Host { get; }

    protected static GameObject Holder() => new("Holder");

    protected static void AssertHas(GameObject root, params string[] paths)
    {
        foreach (var path in paths)
        {
            Assert.True(root.Transform.Find(path) != null, $"{root.Name} lacks child \"{path}\"");
        }
    }
}
