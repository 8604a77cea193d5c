using System.Collections;

namespace Curbside.Engine;

/// <summary>Turns its object about y at a steady rate.</summary>
public sealed class GallerySpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30;

    protected internal override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Y = (e.Y + DegreesPerSecond * GameTime.DeltaTime) % 360f };
    }
}

/// <summary>Sweeps a filled image between empty and full and shows the whole percentage.</summary>
public sealed class GalleryFillCycle : Behaviour
{
    // Made once so the sweep formats no text per frame.
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();

    private float phase;

    public Image? Fill { get; set; }

    public Label? Percent { get; set; }

    public float SecondsPerSweep { get; set; } = 3f;

    protected internal override void Update()
    {
        if (Fill == null)
        {
            return;
        }

        phase = (phase + GameTime.DeltaTime / Math.Max(0.01f, SecondsPerSweep)) % 2f;
        var amount = phase <= 1 ? phase : 2 - phase;
        Fill.FillAmount = amount;
        if (Percent != null)
        {
            Percent.Text = PercentTexts[Math.Clamp((int)MathF.Round(amount * 100), 0, 100)];
        }
    }
}

/// <summary>Blinks a graphic on a routine that waits the same cached instruction each time.</summary>
public sealed class GalleryBlinker : Behaviour
{
    private static readonly WaitForSeconds Half = new(0.5f);

    public Graphic? Target { get; set; }

    protected internal override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Half;
            if (Target != null)
            {
                Target.Color = Target.Color.WithAlpha(Target.Color.A > 0.5f ? 0.35f : 1f);
            }

            yield return null;
        }
    }
}
