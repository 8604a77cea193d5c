using Curbside.Engine;

namespace Curbside.Game.Board;

/// <summary>
/// The material values of a passenger figure or a seated figure: body colour, outline colour and width,
/// emission and gloss, as the look tables give them. They are kept here exactly and applied to the
/// figure's shapes, where emission brightens the lit colour.
/// </summary>
public sealed class PassengerMaterial
{
    /// <summary>World outline width of the figure per unit of <see cref="_Width"/>.</summary>
    public const float OutlineUnit = 0.025f;

    public Color _Color = Color.White;
    public Color _OutlineColor = Color.Black;
    public Color _EmissionColor = Color.Black;
    public float _Width = 1.2f;
    public float _Glossiness;
}
