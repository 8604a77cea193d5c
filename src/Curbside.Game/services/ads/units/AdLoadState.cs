namespace Curbside.Game.Services;

public enum AdLoadState
{
    /// <summary>Idle; may start loading.</summary>
    NONE = 0,

    /// <summary>A load is under way.</summary>
    LOAD = 1,

    /// <summary>An ad is loaded.</summary>
    DONE = 2,

    /// <summary>Shown or rewarded; the next poll reports 1.</summary>
    SHOW = 3,

    /// <summary>Closed without reward; the next poll reports 0.</summary>
    CLOSE = 4,
}
