/*
 * Carries vector payloads, some with numbers, a flag or a callback, under a message id. Each
 * Create takes an instance for the id through Take and fills all payload fields before returning
 * it, and ClearPayload sets them back to zero, false or null. Vectors and numbers are stored by
 * value, so changing the caller's own variable later does not alter the message.
 */
#pragma warning disable CA1051 // payload fields are the message's public shape
using System.Numerics;

namespace Curbside.Game.Services;

public sealed class MsgVec : MsgBase
{
    public Vector2 vec;

    public static MsgVec Create(MsgID id, Vector2 vec)
    {
        var m = Take<MsgVec>(id);
        m.vec = vec;
        return m;
    }

    protected override void ClearPayload() => vec = Vector2.Zero;
}

public sealed class MsgVec3 : MsgBase
{
    public Vector3 vec;

    public static MsgVec3 Create(MsgID id, Vector3 vec)
    {
        var m = Take<MsgVec3>(id);
        m.vec = vec;
        return m;
    }

    protected override void ClearPayload() => vec = Vector3.Zero;
}

public sealed class MsgVec2B : MsgBase
{
    public Vector2 vec;
    /// <summary>
    /// Create always writes the flag, so false means the sender passed false and not that it was
    /// left out.
    /// </summary>
    public bool flag;

    public static MsgVec2B Create(MsgID id, Vector2 vec, bool flag)
    {
        var m = Take<MsgVec2B>(id);
        m.vec = vec;
        m.flag = flag;
        return m;
    }

    protected override void ClearPayload()
    {
        vec = Vector2.Zero;
        flag = false;
    }
}

public sealed class MsgIntVec2 : MsgBase
{
    public int value;
    public Vector2 vec;

    /// <summary>
    /// The parameters follow the field order, number before vector, whereas MsgVec2B takes its
    /// vector first.
    /// </summary>
    public static MsgIntVec2 Create(MsgID id, int value, Vector2 vec)
    {
        var m = Take<MsgIntVec2>(id);
        m.value = value;
        m.vec = vec;
        return m;
    }

    protected override void ClearPayload()
    {
        value = 0;
        vec = Vector2.Zero;
    }
}

public sealed class MsgIntVec22 : MsgBase
{
    public int value;
    public Vector2 vec1;
    public Vector2 vec2;

    public static MsgIntVec22 Create(MsgID id, int value, Vector2 vec1, Vector2 vec2)
    {
        var m = Take<MsgIntVec22>(id);
        m.value = value;
        m.vec1 = vec1;
        m.vec2 = vec2;
        return m;
    }

    protected override void ClearPayload()
    {
        value = 0;
        // Vector2 is a struct, so the chain gives each field its own zero copy; changing vec1
        // later leaves vec2 alone.
        vec1 = vec2 = Vector2.Zero;
    }
}

public sealed class MsgInt2Vec2 : MsgBase
{
    public int value1;
    public int value2;
    public Vector2 vec;

    public static MsgInt2Vec2 Create(MsgID id, int value1, int value2, Vector2 vec)
    {
        var m = Take<MsgInt2Vec2>(id);
        m.value1 = value1;
        // Both numbers are ints, so swapped arguments still compile; value1 is the first one
        // passed.
        m.value2 = value2;
        m.vec = vec;
        return m;
    }

    protected override void ClearPayload()
    {
        value1 = value2 = 0;
        vec = Vector2.Zero;
    }
}

public sealed class MsgCbVec2 : MsgBase
{
    public Vector2 _Vec2Start;
    public Vector2 _Vec2End;
    /// <summary>
    /// May be null, since Create stores the argument as given; check before invoking.
    /// </summary>
    public Action? _Cb;

    public static MsgCbVec2 Create(MsgID id, Vector2 start, Vector2 end, Action? cb)
    {
        var m = Take<MsgCbVec2>(id);
        m._Vec2Start = start;
        m._Vec2End = end;
        m._Cb = cb;
        return m;
    }

    protected override void ClearPayload()
    {
        _Vec2Start = _Vec2End = Vector2.Zero;
        // Unlike the vectors, the delegate is a reference, and clearing it lets the objects it
        // captured be collected while the message is idle.
        _Cb = null;
    }
}
