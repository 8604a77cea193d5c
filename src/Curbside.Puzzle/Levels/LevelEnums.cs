namespace Curbside.Puzzle.Levels;

/// <summary>Colour of passengers and buses; -1 means no colour.</summary>
public enum PassengerColor
{
    DarkGreen = 0,
    Orange = 1,
    Cyan = 2,
    Purple = 3,
    Red = 4,
    Blue = 5,
    Pink = 6,
    Yellow = 7,
    LightGreen = 8,
    White = 9,
    Max = 10,
}

/// <summary>Orientation of a tunnel; Up is towards row 0 and the bus stop.</summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
