/*
 * Carries whole numbers over the bus, from no payload up to four ints, one long, or two ints with
 * a callback. MsgSend picks the class by argument count and type, and its Create method fills an
 * object taken from that class's own pool. Handlers read the fields during dispatch; afterwards
 * the message is recycled and ClearPayload sets the numbers back to zero.
 */
#pragma warning disable CA1051 // payload fields are the message's public shape
namespace Curbside.Game.Services;

public sealed class MsgNil : MsgBase
{
    public static MsgNil Create(MsgID id) => Take<MsgNil>(id);

    /// <summary>
    /// Nothing to clear: the id is the whole message, and MsgBase.Reset handles that.
    /// </summary>
    protected override void ClearPayload()
    {
    }
}

public sealed class MsgInt : MsgBase
{
    public int value;

    public static MsgInt Create(MsgID id, int value)
    {
        var m = Take<MsgInt>(id);
        m.value = value;
        return m;
    }

    protected override void ClearPayload() => value = 0;
}

public sealed class MsgInt2 : MsgBase
{
    public int value1;
    public int value2;

    public static MsgInt2 Create(MsgID id, int value1, int value2)
    {
        var m = Take<MsgInt2>(id);
        m.value1 = value1;
        m.value2 = value2;
        return m;
    }

    protected override void ClearPayload() => value1 = value2 = 0;
}

public sealed class MsgInt2Cb : MsgBase
{
    public int value1;
    public int value2;
    public Action? callback;

    /// <summary>
    /// A bare null as callback does not compile through MsgSend.Send, since it fits both this
    /// Action and the Action&lt;string, int&gt; overload; pass a typed null.
    /// </summary>
    public static MsgInt2Cb Create(MsgID id, int value1, int value2, Action? callback)
    {
        var m = Take<MsgInt2Cb>(id);
        m.value1 = value1;
        m.value2 = value2;
        m.callback = callback;
        return m;
    }

    protected override void ClearPayload()
    {
        value1 = value2 = 0;
        callback = null;
    }
}

public sealed class MsgInt3 : MsgBase
{
    public int value1;
    public int value2;
    public int value3;

    public static MsgInt3 Create(MsgID id, int value1, int value2, int value3)
    {
        var m = Take<MsgInt3>(id);
        m.value1 = value1;
        m.value2 = value2;
        m.value3 = value3;
        return m;
    }

    protected override void ClearPayload() => value1 = value2 = value3 = 0;
}

public sealed class MsgInt4 : MsgBase
{
    public int value1;
    public int value2;
    public int value3;
    public int value4;

    public static MsgInt4 Create(MsgID id, int value1, int value2, int value3, int value4)
    {
        var m = Take<MsgInt4>(id);
        m.value1 = value1;
        m.value2 = value2;
        m.value3 = value3;
        m.value4 = value4;
        return m;
    }

    protected override void ClearPayload() => value1 = value2 = value3 = value4 = 0;
}

/// <summary>
/// Kept apart from MsgInt by overload choice: Send(id, 5) builds a MsgInt and Send(id, 5L) builds
/// this, so a handler must expect the type its senders use.
/// </summary>
public sealed class MsgLong : MsgBase
{
    public long value;

    public static MsgLong Create(MsgID id, long value)
    {
        var m = Take<MsgLong>(id);
        m.value = value;
        return m;
    }

    protected override void ClearPayload() => value = 0;
}
