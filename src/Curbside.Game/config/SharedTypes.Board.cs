namespace Curbside.Game.Config;

/// <summary>
/// Wall piece of a blocked cell or frame tile. Values 0-15 are a mask of the sides whose
/// neighbour is a wall: 1 left, 2 up, 4 right, 8 down.
/// </summary>
public enum DisableShape
{
    Point = 0,
    Head1 = 1,
    Head2 = 2,
    Corner1 = 3,
    Head3 = 4,
    Two2 = 5,
    Corner2 = 6,
    Side4 = 7,
    Head4 = 8,
    Corner4 = 9,
    Two1 = 10,
    Side3 = 11,
    Corner3 = 12,
    Side2 = 13,
    Side1 = 14,
    BigFull = 15,
    SmallFull = 16,
    Cross = 17,
    Corner1Big = 18,
    Corner2Big = 19,
    Corner3Big = 20,
    Corner4Big = 21,
    BigBottomSide = 22,
}
