/*
 * Wraps one int, long, float, text or bool as an answer that is read through the conversions of
 * ResultBase. Each Create gets an instance from MsgPool and overwrites its single field, and Reset
 * puts that field back to zero, null or false. The conversions follow different rules per type, so
 * code that reads a truth value or a float depends on which result it was handed.
 */
#pragma warning disable CA1051 // the value field is the result's public shape
using System.Globalization;

namespace Curbside.Game.Services;

public sealed class MsgRstInt : ResultBase
{
    public int value;

    public static MsgRstInt Create(int value)
    {
        var r = MsgPool.Get<MsgRstInt>();
        r.value = value;
        return r;
    }

    public static MsgRstInt Ok() => Create(1);

    public override long AsLong() => value;

    public override int AsInt() => value;

    /// <summary>
    /// True for positive numbers only: the 1 from Ok passes, while 0 and -1 do not. MsgRstLong
    /// differs, since -1 is true there.
    /// </summary>
    public override bool AsBool() => value > 0;

    public override string AsString() => value.ToString(CultureInfo.InvariantCulture);

    public override float AsFloat() => value;

    public override void Reset() => value = 0;
}

public sealed class MsgRstLong : ResultBase
{
    public long value;

    public static MsgRstLong Create(long value)
    {
        var r = MsgPool.Get<MsgRstLong>();
        r.value = value;
        return r;
    }

    public override long AsLong() => value;

    /// <summary>
    /// Keeps the low 32 bits and does not throw on overflow, so 4294967297 becomes 1.
    /// </summary>
    public override int AsInt() => unchecked((int)value);

    public override bool AsBool() => value != 0;

    public override string AsString() => value.ToString(CultureInfo.InvariantCulture);

    public override float AsFloat() => value;

    public override void Reset() => value = 0;
}

public sealed class MsgRstFloat : ResultBase
{
    public float value;

    public static MsgRstFloat Create(float value)
    {
        var r = MsgPool.Get<MsgRstFloat>();
        r.value = value;
        return r;
    }

    public static MsgRstFloat Ok() => Create(1f);

    public override long AsLong() => (long)value;

    /// <summary>
    /// The cast drops the fraction toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public override int AsInt() => (int)value;

    /// <summary>
    /// Exact match with the value Ok stores, so 2f and 0.99f are both false.
    /// </summary>
    public override bool AsBool() => value == 1f;

    public override string AsString() => value.ToString(CultureInfo.InvariantCulture);

    public override float AsFloat() => value;

    public override void Reset() => value = 0;
}

public sealed class MsgRstStr : ResultBase
{
    public string? _Result;

    public static MsgRstStr Create(string? value)
    {
        var r = MsgPool.Get<MsgRstStr>();
        r._Result = value;
        return r;
    }

    /// <summary>
    /// The text is not parsed: "12" gives 0 here and in AsInt, and AsBool is false for "True".
    /// </summary>
    public override long AsLong() => 0;

    public override int AsInt() => 0;

    public override bool AsBool() => false;

    /// <summary>
    /// A null text reads as an empty string, so callers need no null check.
    /// </summary>
    public override string AsString() => _Result ?? string.Empty;

    public override float AsFloat() => throw new NotSupportedException("a text result has no number");

    public override void Reset() => _Result = null;
}

public sealed class MsgRstBool : ResultBase
{
    public bool _Result;

    public static MsgRstBool Create(bool value)
    {
        var r = MsgPool.Get<MsgRstBool>();
        r._Result = value;
        return r;
    }

    public override long AsLong() => _Result ? 1 : 0;

    public override int AsInt() => _Result ? 1 : 0;

    public override bool AsBool() => _Result;

    public override string AsString() => _Result ? "True" : "False";

    public override float AsFloat() => throw new NotSupportedException("a yes/no result has no number");

    public override void Reset() => _Result = false;
}
