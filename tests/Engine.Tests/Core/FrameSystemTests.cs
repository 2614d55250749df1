/*
 * Checks when a frame system registered in the middle of a frame gets its first step. AddingSystem
 * registers a CountingSystem from its own BeforeUpdate, and the counts are read after each of two
 * frames.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class FrameSystemTests
{
    [Fact]
    public void A_system_added_while_the_systems_are_stepped_is_stepped_from_the_next_frame()
    {
        using var world = new TestWorld();
        var runtime = world.Runtime;
        var late = new CountingSystem();
        runtime.AddSystem(new AddingSystem(late));

        runtime.Frame();
        // Both counts must be 0: the late system is also left out of the AfterLateUpdate that
        // follows in the frame that added it.
        Assert.Equal((0, 0), (late.Before, late.After));

        runtime.Frame();
        Assert.Equal((1, 1), (late.Before, late.After));
    }

    // Adds its partner on its first step, as a service created inside a button handler does.
    private sealed class AddingSystem(IFrameSystem partner) : IFrameSystem
    {
        private bool _added;

        public void BeforeUpdate(Runtime runtime)
        {
            // The flag limits the registration to the first frame, although BeforeUpdate is called
            // in later frames too.
            if (!_added)
            {
                _added = true;
                runtime.AddSystem(partner);
            }
        }

        public void AfterLateUpdate(Runtime runtime)
        {
        }
    }

    private sealed class CountingSystem : IFrameSystem
    {
        public int Before { get; private set; }

        public int After { get; private set; }

        public void BeforeUpdate(Runtime runtime) => Before++;

        public void AfterLateUpdate(Runtime runtime) => After++;
    }
}
