using Curbside.Engine;
using Curbside.Game.Events;

namespace Curbside.Game.Content.Views.Events;

/// <summary>Narrows a step row's sandstone band with its height on the pyramid and shades every other step.</summary>
internal sealed class PyramidStepBand : Behaviour
{
    public int Steps = 1;

    protected override void Start()
    {
        var row = GetComponent<PyramidActViewItem>();
        if (row?.record == null || Rect == null)
        {
            return;
        }

        var t = Steps <= 1 ? 0f : (float)row.record.seq / (Steps - 1);
        Rect.SizeDelta = new System.Numerics.Vector2(960 - 700 * t, PyramidActView.RowPitch - 3);
        if (row.record.seq % 2 == 1 && GetComponent<Image>() is { } band)
        {
            band.Color = Color.FromHex("#DDAA5C");
            band.GradientTop = Color.FromHex("#EBC47E");
        }
    }
}
