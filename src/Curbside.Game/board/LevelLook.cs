using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>The colour tables as engine colours, with a safe answer for a colour outside the tables.</summary>
public static class LevelLook
{
    public static readonly Color SecretColor = ToColor(GameConst.SecretColor);

    public static bool IsKnownColor(int color) => color >= 0 && color < GameConst.PassengerBodyColors.Length;

    public static Color Body(int color) => IsKnownColor(color) ? ToColor(GameConst.PassengerBodyColors[color]) : SecretColor;

    public static Color Outline(int color) => IsKnownColor(color) ? ToColor(GameConst.PassengerOutlineColors[color]) : SecretColor;

    public static Color Emission(int color) =>
        IsKnownColor(color) && GameConst.PassengerEmissive[color] ? ToColor(GameConst.PassengerEmissionColors[color]) : Color.Black;

    public static float Gloss(int color) => IsKnownColor(color) && GameConst.PassengerEmissive[color] ? GameConst.PassengerGlossiness[color] : 0f;

    public static Color ToColor(ColorF c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Lit colour of an emissive material: the body with its emission added.</summary>
    public static Color Emitting(Color body, Color emission) =>
        new(Math.Min(1f, body.R + emission.R), Math.Min(1f, body.G + emission.G), Math.Min(1f, body.B + emission.B), body.A);
}
