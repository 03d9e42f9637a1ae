/*
 * Pins how EventHandlers behaves when its list changes, both during a call and between calls.
 */
namespace Game.Tests.Tools;

public sealed class EventHandlersTests
{
    [Fact]
    public void A_call_runs_the_handlers_it_began_with_in_order_whatever_they_add_or_take_off()
    {
        var handlers = new EventHandlers();
        var ran = new List<string>();
        void Late() => ran.Add("late");
        void Second() => ran.Add("second");
        // First edits the list while it is being run: Second still runs in that call, and Late
        // waits for the next one.
        void First()
        {
            ran.Add("first");
            handlers.Remove(Second);
            handlers.Add(Late);
        }
        handlers.Add(First);
        handlers.Add(Second);

        handlers.Invoke();
        Assert.Equal(["first", "second"], ran);

        ran.Clear();
        handlers.Invoke();
        Assert.Equal(["first", "late"], ran);
    }

    [Fact]
    public void Taking_off_a_handler_added_twice_leaves_the_other_and_one_never_added_changes_nothing()
    {
        var handlers = new EventHandlers();
        var calls = 0;
        Action count = () => calls++;
        handlers.Add(count);
        handlers.Add(count);
        handlers.Remove(count);
        // This lambda was never added, so it matches nothing; had it been run, the count would be
        // above 100.
        handlers.Remove(() => calls += 100);

        handlers.Invoke();
        Assert.Equal(1, calls);
    }
}
