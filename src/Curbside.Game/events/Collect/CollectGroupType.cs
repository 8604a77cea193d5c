namespace Curbside.Game.Events;

/// <summary>Album groups; a picture's 1-based group number minus one. The names are the picture folders.</summary>
public enum CollectGroupType
{
    Castle = 0,
    Carbarn = 1,
    Max = 2,
}
