using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The switches of the board's cosmetic motion: whether it runs at all, and the player's calm-screen
/// choice. Nothing here feeds the rules: every effect reads the board and never writes to it.
/// </summary>
[ClassState]
public static class GameFeel
{
    /// <summary>Starts a run with the calm-screen switch turned on.</summary>
    public const string ReducedOption = "--reduced-motion";

    /// <summary>Starts a run with the effects off, to compare frame costs.</summary>
    public const string OffOption = "--no-effects";

    private static bool? forced;
    private static bool? reduced;

    /// <summary>
    /// Effects run in the window. The headless host skips them (they change no state), unless a test or
    /// the bench turns them on.
    /// </summary>
    public static bool Enabled
    {
        get => forced ?? !Application.IsHeadless;
        set => forced = value;
    }

    /// <summary>The profile's "reduced motion" switch, read once and kept until it is changed here.</summary>
    public static bool ReducedMotion
    {
        get
        {
            reduced ??= PlayerInfoCtrl.IsReducedMotion();
            return reduced.Value;
        }

        set
        {
            reduced = value;
            PlayerInfoCtrl.SetReducedMotion(value);
        }
    }

    /// <summary>Effects run and may move things about: shakes, bounces, confetti, sway.</summary>
    public static bool FullMotion => Enabled && !ReducedMotion;

    /// <summary>Takes the command line's switch into the profile.</summary>
    public static void ApplyArguments(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Contains(ReducedOption))
        {
            ReducedMotion = true;
        }

        if (args.Contains(OffOption))
        {
            Enabled = false;
        }
    }

    /// <summary>Forgets the cached switch, so the next read goes to the profile again.</summary>
    public static void Reload() => reduced = null;

    internal static void ResetStatics()
    {
        forced = null;
        reduced = null;
    }
}
