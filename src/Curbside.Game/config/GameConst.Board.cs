using System.Numerics;

namespace Curbside.Game.Config;

/// <summary>An RGBA colour with components 0-1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A)
{
    /// <summary>Builds an opaque colour from 0-255 components, kept as exact n / 255 fractions.</summary>
    public static ColorF FromBytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}

// Tables of the board, the passengers, the buses and the seats, indexed as their comments say.
public static partial class GameConst
{
    /// <summary>Passenger body colour by <see cref="PassengerColor"/>; the bus colours are the same.</summary>
    public static readonly ColorF[] PassengerBodyColors =
    [
        ColorF.FromBytes(85, 225, 50),
        ColorF.FromBytes(255, 150, 36),
        ColorF.FromBytes(49, 255, 247),
        ColorF.FromBytes(233, 49, 255),
        ColorF.FromBytes(255, 50, 73),
        ColorF.FromBytes(49, 142, 255),
        ColorF.FromBytes(255, 147, 170),
        ColorF.FromBytes(255, 235, 1),
        ColorF.FromBytes(40, 160, 160),
        ColorF.FromBytes(240, 240, 240),
    ];

    /// <summary>Bus body colour by <see cref="PassengerColor"/>.</summary>
    public static readonly ColorF[] BusColors = PassengerBodyColors;

    /// <summary>Outline of an inactive passenger and colour of bus seats, by colour.</summary>
    public static readonly ColorF[] PassengerOutlineColors =
    [
        ColorF.FromBytes(60, 160, 35),
        ColorF.FromBytes(190, 111, 35),
        ColorF.FromBytes(30, 160, 155),
        ColorF.FromBytes(170, 25, 188),
        ColorF.FromBytes(165, 30, 45),
        ColorF.FromBytes(25, 90, 165),
        ColorF.FromBytes(180, 105, 120),
        ColorF.FromBytes(200, 180, 1),
        ColorF.FromBytes(50, 80, 100),
        ColorF.FromBytes(185, 185, 185),
    ];

    /// <summary>Emission colour by colour.</summary>
    public static readonly ColorF[] PassengerEmissionColors =
    [
        ColorF.FromBytes(0, 28, 10),
        ColorF.FromBytes(38, 15, 10),
        ColorF.FromBytes(1, 10, 10),
        ColorF.FromBytes(25, 25, 25),
        ColorF.FromBytes(25, 20, 25),
        ColorF.FromBytes(1, 25, 40),
        ColorF.FromBytes(30, 30, 30),
        ColorF.FromBytes(15, 10, 10),
        ColorF.FromBytes(25, 25, 25),
        ColorF.FromBytes(5, 5, 5),
    ];

    /// <summary>Glossiness by colour.</summary>
    public static readonly float[] PassengerGlossiness = [0.3f, 0.3f, 0.2f, 0.42f, 0.4f, 0.4f, 0.32f, 0.32f, 0.42f, 0.12f];

    /// <summary>Whether emission and gloss are applied, by colour.</summary>
    public static readonly bool[] PassengerEmissive = [true, true, true, true, true, true, true, true, true, true];

    /// <summary>Body and outline of a passenger whose colour is still hidden.</summary>
    public static readonly ColorF SecretColor = ColorF.FromBytes(50, 50, 50);

    /// <summary>Number of door sprites by bus skin 0-8.</summary>
    public static readonly int[] SkinDoorSpriteCounts = [2, 1, 1, 0, 0, 0, 0, 0, 0];

    /// <summary>Point where passengers enter the bus, by bus skin.</summary>
    public static readonly Vector3[] SkinBoardPoints =
    [
        new(0f, 0f, 1f),
        new(1.6f, 0f, 1f),
        new(1.4f, 0f, 1f),
        new(0f, 0f, 1f),
        new(0f, 0f, 1f),
        new(0f, 0f, 1f),
        new(0f, 0f, 1f),
        new(0f, 0f, 1f),
        new(0f, 0f, 1f),
    ];

    /// <summary>Boarding point used when a skin index is outside the table.</summary>
    public static readonly Vector3 DefaultBoardPoint = new(0f, 0f, 1f);

    /// <summary>Distance between buses of the queue along the road, by bus skin.</summary>
    public static readonly float[] SkinBusSpacing = [-7.5f, -8.57f, -8.24f, -8.62f, -8.15f, -8.25f, -8.2f, -8.31f, -8.4f];

    /// <summary>Board scale by max(gridX, gridY) - 2, limited to the table.</summary>
    public static readonly float[] BoardScales = [1.42f, 1.42f, 1.42f, 1.4f, 1.32f, 1.3f, 1.16f, 1.04f, 0.95f];

    /// <summary>Depth of a tunnel's counter digits by <see cref="Direction"/>.</summary>
    public static readonly float[] TunnelDigitDepths = [-0.63f, -0.777f, -0.32f, -0.777f];

    /// <summary>Height of the ice sprite by ice stage 0-4.</summary>
    public static readonly float[] IceSpriteHeights = [1.85f, 1.694f, 1.722f, 1.535f, 1.92f];

    /// <summary>Depth of the ice sprite by ice stage 0-4.</summary>
    public static readonly float[] IceSpriteDepths = [-0.534f, -0.507f, -0.6f, -0.615f, -0.43f];
}
