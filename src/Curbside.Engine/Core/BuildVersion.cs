using System.Reflection;

namespace Curbside.Engine;

/// <summary>The version stamped into the assemblies by the build, so every part of the game reports the same one.</summary>
public static class BuildVersion
{
    /// <summary>The full version, with the source revision when the build knows it ("1.0.0+3f2a...").</summary>
    public static string Full { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    /// <summary>The release number alone ("1.0.0").</summary>
    public static string Number { get; } = Full.Split('+')[0];
}
