/*
 * Checks the mail bus, where a handler is registered under an id and letters posted to that id
 * wait until the pump delivers them. Each combination of value types is a shape with its own mail
 * and send box, so the same id can be registered once per shape. Pump drains the shapes one after
 * another on the calling thread. The tests register first, post next, pump last, and read the
 * results from a list or from the captured logs.
 */
using Engine.Diagnostics;
using Xunit;

namespace Game.Tests.DroxAds.Base;

[Collection(ModuleStatics.Name)]
public sealed class MailBusTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly OrbaltCapture _orbalt = new();

    // Ids live for the process, so each test takes fresh ones.
    private static string NewId() => "mail-" + Guid.NewGuid().ToString("N");

    public MailBusTests() => Debug.AddSink(_log);

    public void Dispose()
    {
        _orbalt.Dispose();
        Debug.RemoveSink(_log);
    }

    private static void Post(string id) => SimpleSendBox.Instance.Push(new SimpleLetter { id = id });
    private static void Post<T1>(string id, T1 t1) => SimpleSendBox<T1>.Instance.Push(new SimpleLetter<T1> { id = id, t1 = t1 });
    private static void Post<T1, T2>(string id, T1 t1, T2 t2) =>
        SimpleSendBox<T1, T2>.Instance.Push(new SimpleLetter<T1, T2> { id = id, t1 = t1, t2 = t2 });
    private static void Post<T1, T2, T3>(string id, T1 t1, T2 t2, T3 t3) =>
        SimpleSendBox<T1, T2, T3>.Instance.Push(new SimpleLetter<T1, T2, T3> { id = id, t1 = t1, t2 = t2, t3 = t3 });

    /// <summary>
    /// Handlers run inside this call, so once it returns a test can read its list without waiting.
    /// </summary>
    private static void Pump() => SimpleMailManager.Instance.Update();

    [Fact]
    public void Letters_wait_for_the_pump_and_arrive_in_posting_order()
    {
        var id = NewId();
        var got = new List<int>();
        SimpleMail<int>.Instance.Register(id, got.Add);

        Post(id, 1);
        Post(id, 2);
        Post(id, 3);
        Assert.Empty(got);

        Pump();
        Assert.Equal([1, 2, 3], got);
        // A second pump shows that delivered letters have left the box.
        Pump();
        Assert.Equal([1, 2, 3], got);
    }

    /// <summary>
    /// Records used by this test alone, so its first posts are what decide the order of these two
    /// shapes.
    /// </summary>
    private sealed record EarlyShape(int Order);
    private sealed record LateShape(int Order);

    [Fact]
    public void Shapes_are_drained_in_the_order_they_were_first_posted()
    {
        var id = NewId();
        var got = new List<string>();
        SimpleMail<EarlyShape>.Instance.Register(id, e => got.Add("early" + e.Order));
        SimpleMail<LateShape>.Instance.Register(id, l => got.Add("late" + l.Order));
        Post(id, new EarlyShape(1));
        Post(id, new LateShape(1));
        Pump();

        // Posted the other way round this time, yet early2 must arrive first, because a shape
        // keeps the place its first letter gave it.
        Post(id, new LateShape(2));
        Post(id, new EarlyShape(2));
        Pump();

        Assert.Equal(["early1", "late1", "early2", "late2"], got);
    }

    [Fact]
    public void A_handler_posting_its_own_shape_sees_the_letter_in_the_same_pump()
    {
        var id = NewId();
        var echo = NewId();
        var got = new List<string>();
        // Posts to the string box while that box is being drained; the drain has to pick up the
        // new letter before it ends.
        SimpleMail<string>.Instance.Register(id, text => { got.Add(text); Post(echo, text + "!"); });
        SimpleMail<string>.Instance.Register(echo, got.Add);

        Post(id, "hi");
        Pump();

        Assert.Equal(["hi", "hi!"], got);
    }

    /// <summary>
    /// Not posted anywhere else, so its box first comes into use from within a running pump.
    /// </summary>
    private sealed record NewShape(string Text);

    [Fact]
    public void A_handler_may_post_the_first_letter_of_a_new_shape_while_the_pump_runs()
    {
        var id = NewId();
        var got = new List<string>();
        SimpleMail<NewShape>.Instance.Register(id, shape => got.Add(shape.Text));
        SimpleMail<string>.Instance.Register(id, text => Post(id, new NewShape(text)));

        Post(id, "relayed");
        Pump();
        // The new shape may be reached in the first pump or only in this one; either way the
        // letter must arrive exactly once.
        Pump();

        Assert.Equal(["relayed"], got);
    }

    [Fact]
    public void An_unknown_id_is_dropped_and_the_letters_behind_it_still_arrive()
    {
        var missing = NewId();
        var known = NewId();
        var calls = 0;
        SimpleMail.Instance.Register(known, () => calls++);

        Post(missing);
        Post(known);
        Pump();

        Assert.Equal(1, calls);
        Assert.True(_log.Contains("id:" + missing));
        // The id is logged for the delivered letter as well as the dropped one, so this line alone
        // does not mean a failure.
        Assert.True(_log.Contains("id:" + known));
    }

    [Fact]
    public void Each_shape_reports_an_unknown_id_its_own_way()
    {
        var id = NewId();
        Post(id, 1);
        Post(id, 1, 2);
        Post(id, 1, 2, 3);
        Pump();

        // Of the three unknown letters only one is reported through the debug log's error output;
        // the single value shape uses this text in the removal test too. The other message goes to
        // the engine log.
        Assert.Equal(["OrbaltLogError:not have this key:" + id], _orbalt.Errors);
        Assert.True(_log.Contains("Registered is Null   " + id));
    }

    [Fact]
    public void The_first_registration_of_an_id_stays()
    {
        var id = NewId();
        var got = new List<string>();
        // The ignored value is there only to select the two-value shape; the three-value shape
        // below has its own registrations under the same id.
        SimpleMail<string, int>.Instance.Register(id, (text, _) => got.Add("first " + text));
        SimpleMail<string, int>.Instance.Register(id, (text, _) => got.Add("second " + text));
        SimpleMail<string, int, bool>.Instance.Register(id, (text, _, _) => got.Add("first3 " + text));
        SimpleMail<string, int, bool>.Instance.Register(id, (text, _, _) => got.Add("second3 " + text));

        Post(id, "a", 1);
        Post(id, "b", 2, true);
        Pump();

        Assert.Equal(["first a", "first3 b"], got);
        // A successful registration is also sent to the error output. So the first line is a
        // success and the two after it are the refused duplicates, one per shape.
        Assert.Equal(
            ["OrbaltLogError:Regiseter succes:" + id, "OrbaltLogError:Regiseter Failed:" + id, "OrbaltLogError:Regiseter Failed:" + id],
            _orbalt.Errors);
        Assert.True(_log.Contains("register ID: " + id + "     register action:"));
    }

    [Fact]
    public void A_removed_id_is_as_if_never_registered_and_can_be_registered_again()
    {
        var id = NewId();
        var got = new List<string>();
        SimpleMail<string>.Instance.Register(id, text => got.Add("old " + text));
        SimpleMail<string>.Instance.Remove(id);

        // Posting to a removed id is accepted; the letter is dropped with a log line when the pump
        // reaches it.
        Post(id, "x");
        Pump();
        Assert.Empty(got);
        Assert.Equal(["OrbaltLogError:not have this key:" + id], _orbalt.Errors);

        SimpleMail<string>.Instance.Register(id, text => got.Add("new " + text));
        Post(id, "y");
        Pump();
        Assert.Equal(["new y"], got);
    }

    [Fact]
    public void A_failing_handler_leaves_the_pump_and_the_rest_waits_for_the_next()
    {
        var bad = NewId();
        var good = NewId();
        var got = new List<string>();
        SimpleMail<string>.Instance.Register(bad, _ => throw new InvalidOperationException("broken handler"));
        SimpleMail<string>.Instance.Register(good, got.Add);

        Post(bad, "x");
        Post(good, "after");
        // The exception passes through the pump to its caller, and the letters behind the failing
        // one stay queued.
        Assert.Throws<InvalidOperationException>(Pump);
        Assert.Empty(got);

        // This pump does not throw, which shows the failing letter was taken off the queue before
        // its handler ran and is not delivered again.
        Pump();
        Assert.Equal(["after"], got);
    }

    [Fact]
    public void Letters_posted_from_other_threads_all_arrive_at_the_pump()
    {
        var id = NewId();
        var got = new List<int>();
        SimpleMail<int>.Instance.Register(id, got.Add);

        Parallel.For(0, 200, i => Post(id, i));
        Pump();

        // Posting order across threads is not fixed, so the numbers are sorted first: 0 to 199,
        // none lost and none doubled. The handler itself runs on the pumping thread alone, so a
        // plain list is enough.
        Assert.Equal(Enumerable.Range(0, 200), got.Order());
    }
}
