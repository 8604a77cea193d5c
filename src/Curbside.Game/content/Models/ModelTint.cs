using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>What a tinted part follows when a model is recoloured.</summary>
public enum TintRole
{
    /// <summary>Bodywork of a bus: takes the bus colour times <see cref="ModelTint.Shade"/>.</summary>
    Paint,

    /// <summary>Body parts of a passenger figure: take the body colour and the outline colour and width.</summary>
    Figure,
}

/// <summary>
/// Marks a shape whose colour follows the colour of the whole model (bus paint, passenger body), so a
/// recolour finds the parts without knowing how each model is put together.
/// </summary>
public sealed class ModelTint : Component
{
    public TintRole Role { get; set; }

    /// <summary>Brightness factor applied to the model colour (below 1 for darker trim).</summary>
    public float Shade { get; set; } = 1f;
}
