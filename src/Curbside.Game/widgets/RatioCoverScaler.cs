using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>Scales its element up so that content of a fixed aspect ratio (width / height) covers the parent.</summary>
public sealed class AspectRatioScaler : Behaviour
{
    public float m_AspectRatio = 1f;

    /// <summary>Keep the current x scale.</summary>
    public bool blockX;

    /// <summary>Keep the current y scale.</summary>
    public bool blockY;

    private Transform? cacheTran;
    private Vector2 lastParentSize;
    private int delayedFrame = -1;

    public Transform CacheTran => cacheTran ??= Transform;

    public float aspectRatio
    {
        get => m_AspectRatio;
        set
        {
            if (Math.Abs(value - m_AspectRatio) > float.Epsilon)
            {
                m_AspectRatio = value;
                UpdateRect();
            }
        }
    }

    /// <summary>Applies now, or one frame later.</summary>
    public void SetDirty(bool delayUpdate)
    {
        if (delayUpdate)
        {
            delayedFrame = GameTime.FrameCount + 1;
        }
        else
        {
            UpdateRect();
        }
    }

    public void UpdateRect()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var size = ParentSize();
        lastParentSize = size;
        if (size.LengthSquared() < 1e-10f)
        {
            return;
        }

        var r = size.X / size.Y;
        var a = m_AspectRatio;
        var c = a < r ? r / a : a > r ? a / r : 1f;
        var s = CacheTran.LocalScale;
        CacheTran.LocalScale = new Vector3(blockX ? s.X : c, blockY ? s.Y : c, s.Z);
    }

    protected override void Start() => UpdateRect();

    protected override void Update()
    {
        // The engine has no size-change callback: a changed parent size is noticed here.
        if (delayedFrame >= 0 && GameTime.FrameCount >= delayedFrame)
        {
            delayedFrame = -1;
            UpdateRect();
        }
        else if (ParentSize() != lastParentSize)
        {
            UpdateRect();
        }
    }

    private Vector2 ParentSize() => CacheTran.Parent is RectTransform p ? p.Size : Vector2.Zero;
}
