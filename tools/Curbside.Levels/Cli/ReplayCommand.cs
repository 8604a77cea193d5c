namespace Curbside.Levels.Cli;

/// <summary>replay: plays taps through the real level scene on the headless host.</summary>
public static class ReplayCommand
{
    public static int Run(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Console.Error.WriteLine("replay needs the animated level scene, which this build does not have yet");
        return 3;
    }
}
