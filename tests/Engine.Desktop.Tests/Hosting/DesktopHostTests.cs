/*
 * Runs a desktop host for a single frame and records the order in which the before-boot callback
 * and the first scene's load happen.
 */
using Engine.Desktop.Hosting;
using Engine.Desktop.Tests.Support;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    [Fact]
    public void Work_before_boot_runs_with_the_window_open_and_before_the_first_scene_loads()
    {
        var folder = Directory.CreateTempSubdirectory("brewline-host-").FullName;
        // Both callbacks add to this one list, so it shows their order and would also reveal a
        // step run twice.
        var steps = new List<string>();
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new DesktopHost(new HostOptions
            {
                DataFolder = folder,
                Install = world => world.SceneCatalog.Add(0, "First", _ => steps.Add("scene")),
            }, new DesktopOptions
            {
                Frames = 1,
                BeforeBoot = _ => steps.Add(Raylib.IsWindowReady() ? "window open" : "no window"),
            });
            Assert.Equal(0, host.Run());
        }
        finally { Directory.Delete(folder, recursive: true); }

        Assert.Equal(["window open", "scene"], steps);
    }
}
