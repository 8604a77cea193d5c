using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>Live events whose first-unlock view the profile opens at their unlock level.</summary>
public enum FunUnlockEvent
{
    SpecialOffer = 0,
    TicketAct = 1,
    PyramidAct = 2,
    DirectGift = 3,
}

/// <summary>
/// Where the ads layer and the live events plug into the profile without the profile knowing their
/// types. Registrations are code, made once from the game's install step, and survive state resets.
/// </summary>
public static class ProfileHooks
{
    private static readonly Dictionary<FunUnlockEvent, Action> Openers = new();
    private static readonly List<Action> AdsRemovedHandlers = new();

    /// <summary>Runs when ads are removed for good (the ads layer drops its banner).</summary>
    public static void OnAdsRemoved(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!AdsRemovedHandlers.Contains(handler))
        {
            AdsRemovedHandlers.Add(handler);
        }
    }

    /// <summary>The action that opens an event's first-unlock view; a later registration replaces it.</summary>
    public static void SetFunUnlockOpener(FunUnlockEvent ev, Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        Openers[ev] = open;
    }

    internal static void RaiseAdsRemoved()
    {
        foreach (var handler in AdsRemovedHandlers.ToArray())
        {
            Guarded.Run(handler);
        }
    }

    internal static bool OpenFunUnlock(FunUnlockEvent ev)
    {
        if (!Openers.TryGetValue(ev, out var open))
        {
            Log.Warning("no first-unlock view registered for " + ev);
            return false;
        }

        Guarded.Run(open);
        return true;
    }

    /// <summary>Takes a copy of the registrations and puts it back on dispose; for tests.</summary>
    internal static IDisposable Scope()
    {
        var openers = new Dictionary<FunUnlockEvent, Action>(Openers);
        var ads = AdsRemovedHandlers.ToList();
        return new Guarded.Undo(() =>
        {
            Openers.Clear();
            foreach (var (k, v) in openers)
            {
                Openers[k] = v;
            }

            AdsRemovedHandlers.Clear();
            AdsRemovedHandlers.AddRange(ads);
        });
    }
}
