/*
 * Checks that a WorldSlot starts from its factory's value in each World made current, and that a
 * write in one world does not show in the next.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class WorldSlotTests
{
    [Fact]
    public void A_slot_starts_from_its_initial_value_in_each_world_and_is_kept_within_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brewline-slot-" + Guid.NewGuid().ToString("N"));
        var slot = new WorldSlot<int>(() => 7);
        // Taken before any world is made current and put back in the finally, so the test thread
        // ends with the context it began with.
        var context = SynchronizationContext.Current;
        try
        {
            Assert.Equal(7, slot.Value);

            new World(new WorldOptions { DataFolder = folder }).MakeCurrent();
            slot.Value = 9;
            Assert.Equal(9, slot.Value);

            new World(new WorldOptions { DataFolder = folder }).MakeCurrent();
            Assert.Equal(7, slot.Value);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
