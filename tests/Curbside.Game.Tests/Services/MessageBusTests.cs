/*
 * Pins down the message bus: how modules answer messages, which answer the sender gets and when
 * pooled objects are reused. Creating a MsgDispatcher is enough for modules and MsgSend to find
 * it, so tests often discard the reference. A posted message returns to its pool before Send comes
 * back, while a kept result lives until the next tick. Results must therefore be read at once, and
 * the later tests fix how each result type converts.
 */
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class MessageBusTests
{
    /// <summary>
    /// Notes its name before running the handler, so the list shows the call order whatever the
    /// handler returns.
    /// </summary>
    private sealed class Answering : MsgModule
    {
        public Answering(MsgID id, Func<IMsg, IMsgResult?> handler, List<string> order, string name)
        {
            AddHandler(id, m =>
            {
                order.Add(name);
                return handler(m);
            });
        }
    }

    [Fact]
    public void Two_modules_answering_one_id_both_run_in_order_and_the_caller_gets_the_second_answer()
    {
        Svc.Begin();
        var bus = new MsgDispatcher();
        var order = new List<string>();
        _ = new Answering(MsgID.CompareScore, _ => MsgRstInt.Create(7), order, "first");
        _ = new Answering(MsgID.CompareScore, _ => MsgRstInt.Create(9), order, "second");

        var result = MsgSend.Send(MsgID.CompareScore, 5);

        Assert.Equal(["first", "second"], order);
        Assert.Equal(9, result!.AsInt());
        // Both answers are held, including the first one, which the caller never sees.
        Assert.Equal(2, bus.PendingResults);

        // The tick resets both results and hands them back to the pool, so the reference still
        // held now reads 0 instead of 9.
        bus.Tick(16);
        Assert.Equal(0, bus.PendingResults);
        Assert.Equal(0, result.AsInt());
        Assert.Equal(2, MsgPool.Find(typeof(MsgRstInt))!.IdleCount);
    }

    [Fact]
    public void Without_keeping_the_result_the_caller_gets_zero_whatever_the_handler_said()
    {
        Svc.Begin();
        var bus = new MsgDispatcher();
        var module = new MsgModule();
        module.AddHandler(MsgID.GetMyRank, _ => MsgRstLong.Create(42));

        // The handler's long 42 is not passed on: the caller gets an int result holding 0, so even
        // its type differs.
        var result = bus.Dispatch(MsgNil.Create(MsgID.GetMyRank), keepResult: false);

        Assert.IsType<MsgRstInt>(result);
        Assert.Equal(0, result!.AsLong());
    }

    [Fact]
    public void A_module_keeps_the_first_handler_of_an_id_and_an_unanswered_id_gives_null()
    {
        Svc.Begin();
        _ = new MsgDispatcher();
        var module = new MsgModule();
        module.AddHandler(MsgID.GetRank, _ => MsgRstInt.Create(1));
        // The second registration within one module is ignored, unlike two separate modules, which
        // both run.
        module.AddHandler(MsgID.GetRank, _ => MsgRstInt.Create(2));
        // Removing an id that was never registered does no harm.
        module.RemoveHandler(MsgID.GetPreScore);

        Assert.Equal(1, MsgSend.Send(MsgID.GetRank)!.AsInt());
        Assert.Null(MsgSend.Send(MsgID.ShowScoreTip, 3));
    }

    [Fact]
    public void The_posted_message_is_back_in_its_pool_before_send_returns_and_a_handler_sees_its_payload()
    {
        Svc.Begin();
        _ = new MsgDispatcher();
        var module = new MsgModule();
        string? seen = null;
        MsgString2? posted = null;
        // Copies the text while the handler runs, because the message object is cleared once Send
        // is done.
        module.AddHandler(MsgID.TallyLog, m =>
        {
            posted = (MsgString2)m;
            seen = posted.text1 + "/" + posted.text2;
            return null;
        });

        MsgSend.TallyLog("Level2", "x");

        Assert.Equal("Level2/x", seen);
        Assert.True(posted!.inPool);
        Assert.Null(posted.text1);
        // Recycling resets the id as well as the texts, so a kept message no longer tells what it
        // was.
        Assert.Equal(MsgID.OpenChallengeWnd, posted.id);
    }

    [Fact]
    public void A_result_read_after_the_next_frame_reads_reset_values()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        host.Step();

        var result = MsgSend.Send(MsgID.AdsPos, 4);
        Assert.Equal(1, result!.AsInt());
        // One host frame ticks the dispatcher made at start-up, which recycles the result.
        host.Step();

        Assert.Equal(0, result.AsInt());
        Assert.True(((MsgRstInt)result).inPool);
    }

    [Fact]
    public void The_same_object_returned_twice_is_queued_once()
    {
        Svc.Begin();
        var m = MsgInt.Create(MsgID.CompareScore, 3);
        var pool = MsgPool.Find(typeof(MsgInt))!;

        // Were the object queued twice, two later Create calls would share it. Instead the first
        // gets it back and the second needs a new one, making two created in all.
        MsgPool.Recycle(m);
        MsgPool.Recycle(m);

        Assert.Equal(1, pool.IdleCount);
        Assert.Same(m, MsgInt.Create(MsgID.CompareScore, 4));
        Assert.NotSame(m, MsgInt.Create(MsgID.CompareScore, 5));
        Assert.Equal(2, pool.createdCount);
    }

    [Fact]
    public void A_full_pool_refuses_and_a_type_without_pool_is_dropped_with_a_warning()
    {
        var host = Svc.Begin();
        // With room for one, a is stored and b is turned away, so b is not marked as pooled.
        MsgPool.SetCapacity(typeof(MsgVec), 1);
        var a = MsgVec.Create(MsgID.CompareScore, default);
        var b = MsgVec.Create(MsgID.CompareScore, default);
        MsgPool.Recycle(a);
        MsgPool.Recycle(b);
        Assert.Equal(1, MsgPool.Find(typeof(MsgVec))!.IdleCount);
        Assert.False(b.inPool);

        MsgPool.Recycle(new MsgGo());
        Assert.Contains(host.Logged, l => l.Type == LogType.Warning && l.Message == "pools not have type list MsgGo");
    }

    [Fact]
    public void A_handler_that_throws_reaches_the_poster_and_the_message_is_dropped()
    {
        Svc.Begin();
        _ = new MsgDispatcher();
        var module = new MsgModule();
        module.AddHandler(MsgID.CompareScore, _ => throw new InvalidOperationException("boom"));

        Assert.Throws<InvalidOperationException>(() => MsgSend.Send(MsgID.CompareScore, 1));
        // The exception skips the recycling step, so the int pool stays empty.
        Assert.Equal(0, MsgPool.Find(typeof(MsgInt))!.IdleCount);
    }

    /// <summary>
    /// Truncation differs from rounding down for negatives: -2.7 gives -2, not -3. True needs
    /// exactly 1, so 0.999 is false.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 0L, 0, false, "0.999")]
    [InlineData(1f, 1L, 1, true, "1")]
    [InlineData(-2.7f, -2L, -2, false, "-2.7")]
    public void Float_results_truncate_toward_zero_and_are_true_only_at_exactly_one(float value, long asLong, int asInt, bool asBool, string asString)
    {
        Svc.Begin();
        var r = MsgRstFloat.Create(value);
        Assert.Equal((asLong, asInt, asBool, asString), (r.AsLong(), r.AsInt(), r.AsBool(), r.AsString()));
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1, so its low half is 1. The yes or no answer tests the full value:
    /// 2^32 gives 0 as an int and yet is true.
    /// </summary>
    [Theory]
    [InlineData(4294967297L, 1, true)]
    [InlineData(0L, 0, false)]
    [InlineData(-1L, -1, true)]
    [InlineData(4294967296L, 0, true)]
    public void Long_results_give_their_low_32_bits_as_int(long value, int asInt, bool asBool)
    {
        Svc.Begin();
        var r = MsgRstLong.Create(value);
        Assert.Equal((asInt, asBool), (r.AsInt(), r.AsBool()));
    }

    [Fact]
    public void Text_and_yes_no_results_have_no_number()
    {
        Svc.Begin();
        // AsFloat throws for text and yes/no results, whereas AsInt still answers: 0 for "x" and 1
        // for true.
        Assert.Throws<NotSupportedException>(() => MsgRstStr.Create("x").AsFloat());
        Assert.Throws<NotSupportedException>(() => MsgRstBool.Create(true).AsFloat());
        Assert.Equal(("True", 1), (MsgRstBool.Create(true).AsString(), MsgRstBool.Create(true).AsInt()));
        Assert.Equal((0, "x"), (MsgRstStr.Create("x").AsInt(), MsgRstStr.Create("x").AsString()));
    }
}
