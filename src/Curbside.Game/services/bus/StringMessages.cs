/*
 * Carries text payloads, alone or with a number or a callback, under a message id. Each Create
 * takes an instance for the id through Take and then assigns every payload field, so no value from
 * an earlier use can show through. ClearPayload undoes those writes, which also drops the
 * references the message held. A field added to one of these classes therefore has to be set in
 * Create and cleared in ClearPayload.
 */
#pragma warning disable CA1051 // payload fields are the message's public shape
namespace Curbside.Game.Services;

public sealed class MsgString : MsgBase
{
    /// <summary>
    /// May be null, because Create stores its argument unchecked; readers have to allow for that.
    /// </summary>
    public string? text;

    public static MsgString Create(MsgID id, string? text)
    {
        var m = Take<MsgString>(id);
        m.text = text;
        return m;
    }

    protected override void ClearPayload() => text = null;
}

public sealed class MsgStringInt : MsgBase
{
    public string? text;
    public int value;

    public static MsgStringInt Create(MsgID id, string? text, int value)
    {
        var m = Take<MsgStringInt>(id);
        m.text = text;
        m.value = value;
        return m;
    }

    /// <summary>
    /// Both halves are cleared together, so a reused message cannot pair a new text with an old
    /// number.
    /// </summary>
    protected override void ClearPayload()
    {
        text = null;
        value = 0;
    }
}

public sealed class MsgString2 : MsgBase
{
    public string? text1;
    public string? text2;

    public static MsgString2 Create(MsgID id, string? text1, string? text2)
    {
        var m = Take<MsgString2>(id);
        m.text1 = text1;
        m.text2 = text2;
        return m;
    }

    /// <summary>
    /// The chained assignment sets text2 first and then text1, both to null.
    /// </summary>
    protected override void ClearPayload() => text1 = text2 = null;
}

public sealed class MsgString3 : MsgBase
{
    public string? text1;
    public string? text2;
    public string? text3;

    public static MsgString3 Create(MsgID id, string? text1, string? text2, string? text3)
    {
        var m = Take<MsgString3>(id);
        m.text1 = text1;
        m.text2 = text2;
        m.text3 = text3;
        return m;
    }

    protected override void ClearPayload() => text1 = text2 = text3 = null;
}

public sealed class MsgStringLong : MsgBase
{
    public string? text;
    public long value;

    public static MsgStringLong Create(MsgID id, string? text, long value)
    {
        var m = Take<MsgStringLong>(id);
        m.text = text;
        m.value = value;
        return m;
    }

    protected override void ClearPayload()
    {
        text = null;
        value = 0;
    }
}

public sealed class MsgStringFloat : MsgBase
{
    public string? text;
    public float value;

    public static MsgStringFloat Create(MsgID id, string? text, float value)
    {
        var m = Take<MsgStringFloat>(id);
        m.text = text;
        m.value = value;
        return m;
    }

    protected override void ClearPayload()
    {
        text = null;
        value = 0;
    }
}

public sealed class MsgStringCb : MsgBase
{
    public string? text;
    public int value;
    /// <summary>
    /// Optional: Create accepts null, so whoever invokes it must check first.
    /// </summary>
    public Action? callback;

    public static MsgStringCb Create(MsgID id, string? text, int value, Action? callback)
    {
        var m = Take<MsgStringCb>(id);
        m.text = text;
        m.value = value;
        m.callback = callback;
        return m;
    }

    protected override void ClearPayload()
    {
        text = null;
        value = 0;
        // A delegate keeps its target and captured objects reachable, so a message that held on to
        // it while idle would keep them in memory.
        callback = null;
    }
}
